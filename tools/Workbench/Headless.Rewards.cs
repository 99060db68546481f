namespace Zestra.Workbench;

// Sets up what the player owns, for the boxes and the slot machine.
public sealed partial class Headless
{
    /// <summary>Stores boxes as a won battle does, and lets the menu's row count each of them down.</summary>
    public void GiveBoxes(params BoxType[] types)
    {
        Array.ForEach(types, type => Finish(LocalServerService.Instance.AddBoxAwardsData(type)));
        PassUntil(
            () => Stage.FindAll<BaseBox>() is var shown && shown.Count == GameStateManager.Instance.StateMsg.BoxDatas.Count
                && shown.TrueForAll(box => box.leftTime is not null),
            what: "every stored box counting down in the row");
    }

    /// <summary>Sets the balance of gold, dollars or keys.</summary>
    public void SetBalance(CurrencyType currency, double amount)
    {
        var player = PlayerCharacter.Instance;
        var held = currency switch
        {
            CurrencyType.Gold => player.Gold,
            CurrencyType.Key => player.KeyCount,
            _ => player.DollerNum,
        };
        LocalServerService.Instance.SpendFragment(currency, held);
        LocalServerService.Instance.AddFragmen(currency, amount);
        Step();
    }

    /// <summary>Leaves weight only to the slot machine's first row of one kind.</summary>
    public void RigSlots(SlotType outcome)
    {
        var rows = GameDataSet.Instance.slotDic.Values;
        var chosen = rows.First(row => row.slotType == outcome);
        foreach (var row in rows)
        {
            row.weightList = [.. row.weightList.Select(_ => row == chosen ? 1f : 0)];
        }

        Step();
    }

    /// <summary>Shows a window and lets it come to rest.</summary>
    public T Open<T>(UIWindowContextData? context = null)
        where T : BaseWindow
    {
        Finish(UIManager.Instance.ShowWindow<T>(context));
        return WaitForWindow<T>();
    }
}
