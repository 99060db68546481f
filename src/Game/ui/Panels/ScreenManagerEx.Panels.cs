/*
 * Opens and closes single panels and gives the open ones their sorting orders. Calls by name and
 * by node both end in EnablePanel, which sets the item's opened flag at once and leaves a closing
 * animation to a routine that switches the node off later. The flag decides what goes into
 * openList, so a panel that is still animating shut already counts as closed.
 */
namespace Game.UI;

// Opening, closing and sorting single panels.
public sealed partial class ScreenManagerEx
{
    /// <summary>The switch of a panel's animator.</summary>
    public const string OpenParameter = "Open";

    /// <summary>The animator state in which a closing panel may be switched off.</summary>
    public const string ClosedState = "Closed";

    /// <summary>The longest that a close animation may hold its panel, in seconds of game time.</summary>
    public float maxWaitTime = 10;
    public int panelOrderStep = 10;

    private readonly Dictionary<string, Node> panelNameDictionary = [];
    private readonly Dictionary<Node, PanelItem> panelItemDictionary = [];
    /// <summary>
    /// A snapshot, lowest sibling first. It changes only in RefreshOpenList, so EnablePanel alone
    /// leaves it as it was.
    /// </summary>
    private readonly List<PanelItem> openList = [];

    public Node? GetPanel(string name) => panelNameDictionary.GetValueOrDefault(name);

    public PanelItem? GetPanelItem(Node panel) => panelItemDictionary.GetValueOrDefault(panel);

    public void OpenPanel(string name) => SwitchPanel(name, OpenPanel);

    public void ClosePanel(string name) => SwitchPanel(name, ClosePanel);

    public void TogglePanel(string name) => SwitchPanel(name, panel => EnablePanel(panel, !panel.ActiveSelf));

    public void OpenPanel(Node panel) => EnablePanel(panel, open: true);

    public void ClosePanel(Node panel) => EnablePanel(panel, open: false);

    public bool IsPanelOpened(string name) => FindPanel(name) is { } panel && IsPanelOpened(panel);

    public bool IsPanelOpened(Node panel) => FindItem(panel) is { opened: true };

    public bool CheckPanelSupportPhysicExit(string name) =>
        FindPanel(name) is { } panel && panelItemDictionary[panel].SupportsExit;

    /// <summary>Runs a panel's exit command.</summary>
    /// <returns>Whether the panel has a menu item to run it.</returns>
    public bool TryDoPhysicExit(string name)
    {
        var menu = FindPanel(name) is { } panel ? panelItemDictionary[panel].menuPanelItem : null;
        menu?.OnPhysicExit();
        // True even if the command was unbound or could not execute, since OnPhysicExit reports
        // nothing back.
        return menu is not null;
    }

    private void SwitchPanel(string name, Action<Node> change)
    {
        if (FindPanel(name) is { } panel)
        {
            change(panel);
            // Sorting comes after the change, because opening makes the panel the last sibling and
            // closing takes it out of the ranking.
            ApplySortingOrder();
        }
    }

    private void EnablePanel(Node panel, bool open)
    {
        Log.InfoIf(enableDebug, open ? $"Open panel: {panel.Name}" : $"Close panel: {panel.Name}");
        if (FindItem(panel) is not { } item)
        {
            return;
        }

        // Set before any animation, so that a DisableWhenClosed still waiting from an earlier
        // close sees the reopening and stops.
        item.opened = open;
        var animator = panel.Get<Animator>() is { Enabled: true } enabled ? enabled : null;
        if (open)
        {
            panel.SetActive(true);
            panel.SetAsLastSibling();
            animator?.Update(0);
            animator?.SetBool(OpenParameter, true);
        }
        else if (animator is not null && panel.IsActive)
        {
            animator.SetBool(OpenParameter, false);
            StartRoutine(token => DisableWhenClosed(item, animator, token));
        }
        else
        {
            // With no enabled animator, or on a panel that is not active, there is no animation to
            // wait for.
            panel.SetActive(false);
        }
    }

    private async Task DisableWhenClosed(PanelItem item, Animator animator, CancellationToken token)
    {
        // A panel closed at 42 seconds, with the default wait of 10, goes off at about 52 even if
        // its animator never gets to the Closed state.
        var deadline = Clock.GameTime + maxWaitTime;
        var reachedClosed = false;
        while (true)
        {
            await Wait.EndOfFrame(token);
            if (item.opened)
            {
                Log.InfoIf(enableDebug, $"Cancel disable panel {item.panel}, panel opened.");
                return;
            }

            if (reachedClosed || Clock.GameTime >= deadline)
            {
                Log.InfoIf(enableDebug, $"DisablePanel {item.panel}");
                item.panel.SetActive(false);
                return;
            }

            reachedClosed = animator.CurrentState == ClosedState;
        }
    }

    private void RefreshOpenList()
    {
        openList.Clear();
        openList.AddRange(panelItemDictionary.Values.Where(item => item.opened).OrderBy(item => item.siblingIndex));
    }

    private void ApplySortingOrder()
    {
        RefreshOpenList();
        // Panels without a sorting group are dropped before the ranks are counted. With a step of
        // 10, if the second of three open panels has none, the other two get 0 and 10.
        foreach (var (rank, group) in openList.Select(item => item.sortingGroup).OfType<CanvasSortingGroup>().Index())
        {
            group.ApplySortingOrder(panelOrderStep * rank);
        }
    }

    private Node? FindPanel(string name)
    {
        if (!panelNameDictionary.TryGetValue(name, out var panel))
        {
            Log.Error($"Invalid panel name {name}");
        }

        return panel;
    }

    private PanelItem? FindItem(Node panel)
    {
        if (!panelItemDictionary.TryGetValue(panel, out var item))
        {
            Log.Error($"Invalid panel item {panel.Name}");
        }

        return item;
    }
}
