using R3;

namespace Zestra.Meta;

/// <summary>One slot of the box row.</summary>
public sealed class BoxParent : Component
{
    /// <summary>How the slot looks while it is empty.</summary>
    public required Node boxBg;

    public void SetBoxBgStatus(bool isShown) => boxBg.SetActive(isShown);
}

/// <summary>The main menu's row of boxes. It keeps one <see cref="BoxItem"/> for each stored box, in that box's slot.</summary>
public sealed class BoxGroup : Component
{
    public required Template boxItem;
    public required IReadOnlyList<BoxParent> boxParents;

    private readonly List<BoxItem> boxItems = [];
    private readonly ObservableDictionary<int, BoxAwardsData> stored = GameStateManager.Instance.StateMsg.BoxDatas;

    protected override void OnFirstFrame()
    {
        AddNewBoxes();
        stored.CollectionChanged += OnStoredChanged;
        GameLogic.Instance.OnUnLockAllBox.Subscribe(_ => boxItems.ForEach(item => item.RefreshBoxAwardsData().Forget()))
            .AddTo(this);
        GrantLeftovers().Forget();
    }

    protected override void OnDestroy() => stored.CollectionChanged -= OnStoredChanged;

    /// <summary>Once the boxes' clock runs: an owed box must land in the step that strikes off its debt.</summary>
    private async Task GrantLeftovers()
    {
        await DateTimeManager.Instance.GetSeverTime();
        if (!IsDestroyed && PendingReward.GrantLeftovers())
        {
            ToastController.Instance?.Show(Localization.Text("rewards_restored"));
        }
    }

    private void OnStoredChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        if (change.Action == NotifyCollectionChangedAction.Add)
        {
            AddNewBoxes();
        }
    }

    private void AddNewBoxes()
    {
        foreach (var (pos, record) in stored)
        {
            if (boxParents.ElementAtOrDefault(pos) is { } slot && !boxItems.Exists(item => item.pos == pos))
            {
                var item = boxItem.Instantiate(slot.Node).Require<BoxItem>();
                slot.SetBoxBgStatus(false);
                item.InitBox(pos, record);
                item.GetAwards += OnTaken;
                boxItems.Add(item);
            }
        }
    }

    private void OnTaken(int pos)
    {
        boxItems.RemoveAll(item => item.pos == pos);
        boxParents[pos].SetBoxBgStatus(true);
    }
}
