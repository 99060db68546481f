using R3;

namespace Zestra.Meta;

/// <summary>A box in the main menu's row. A tap opens it if it is ready, and otherwise offers to shorten the wait.</summary>
public sealed class BoxItem : BaseBox
{
    /// <summary>The player has taken the box out of this slot.</summary>
    public event Action<int>? GetAwards;

    public void InitBox(int slot, BoxAwardsData record)
    {
        pos = slot;
        if (GameDataSet.Instance.boxsDic.GetValueOrDefault(record.Type) is not { } row)
        {
            Log.Error("类型不对");
            return;
        }

        totalUnlockTime = row.time * BoxRules.SecondsPerMinute;
        boxAwardsData = record;
        boxImage.Sprite = boxSprits[(int)record.Type];
        titleName.Value = BoxRules.Title(record.Type);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        getBtn.OnClickDelayAsObservable(BoxRules.ClickInterval).Subscribe(_ => OnClick()).AddTo(this);
    }

    private void OnClick()
    {
        if (boxAwardsData is not { Type: var type } || leftTime is not { } seconds)
        {
            return;
        }

        if (seconds > 0)
        {
            var context = new UIWindowContextData { ["pos"] = pos, ["leftTime"] = seconds, ["boxType"] = type };
            UIManager.Instance.ShowWindow<Panel_UnLockBox>(context).Forget();
            return;
        }

        // Taken out of its slot and owed as rows in one step, with nothing between that could fail.
        LocalServerService.Instance.RemoveBoxAwardsData(pos);
        GameLogic.Instance.ShowOpenBoxPanel(type);
        Node.SetActive(false);
        Node.Destroy();
        GetAwards?.Invoke(pos);
    }
}
