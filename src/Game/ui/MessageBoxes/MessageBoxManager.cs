namespace Game.UI;

/// <summary>Opens a scene's modal boxes by name, at once or one after another from a queue.</summary>
public sealed partial class MessageBoxManager : Component
{
    /// <summary>While set, the queue is not served.</summary>
    public bool pasue;
    public Node[] messageBoxList = [];

    /// <summary>The boxes that stop game time.</summary>
    public Node[] pauseMessageBoxList = [];

    private static MessageBoxManager? instance;

    private readonly List<MessageBoxPendingItem> messageBoxPendingList = [];
    private readonly Dictionary<string, MessageBoxItem> nameDictionary = [];
    private List<string> pauseNameList = [];
    private Stack<string> msgboxNameStack = [];
    private MessageBoxPendingItem? curPendingMsgBoxItem;
    private string currentOpenMSG = "";

    static MessageBoxManager() => Statics.Track(typeof(MessageBoxManager));

    public static MessageBoxManager? Instance => Stage.Locate(ref instance, "Can not find MessageBoxManager instance");

    /// <summary>The names of the open boxes, the latest first.</summary>
    public IReadOnlyCollection<string> MsgboxNameStack => msgboxNameStack;

    public string CurrentOpenMSG => currentOpenMSG;

    /// <summary>Whether a box lies open over the windows; a toast is no box, and one that is closing no longer counts.</summary>
    public bool IsBoxOpen => ScreenManagerEx.Instance is { } screens
        && msgboxNameStack.Any(box => box != ScreenPanelsContainer.ToastViewModelPanel && screens.IsPanelOpened(box));

    /// <param name="args">Without any, the box keeps its texts and its callback.</param>
    public void Open(string messageBoxName, MessageBoxArgs? args = null)
    {
        if (Find(messageBoxName) is not { } item)
        {
            return;
        }

        if (args is not null)
        {
            item.resultCallback = args.resultCallback;
            item.viewModel.Show(args);
        }

        currentOpenMSG = messageBoxName;
        item.OpenState?.Invoke();
        ScreenManagerEx.Instance?.OpenPanel(item.panel.Name);
        msgboxNameStack.Push(messageBoxName);
        if (pauseNameList.Contains(messageBoxName))
        {
            Clock.TimeScale = 0;
        }
    }

    /// <summary>Queues a box. The next one opens after <see cref="ClosePending"/> of this one.</summary>
    public void PendingOpen(string? messageBoxName, MessageBoxArgs? args = null, int priority = 0)
    {
        if (!string.IsNullOrEmpty(messageBoxName))
        {
            messageBoxPendingList.Add(new MessageBoxPendingItem(messageBoxName, args, priority));
        }
    }

    public void ClearPendingOpen() => messageBoxPendingList.Clear();

    /// <summary>Takes a box out of the queue before its turn has come.</summary>
    /// <returns>Whether it was waiting.</returns>
    public bool CancelPending(string messageBoxName) =>
        messageBoxPendingList.RemoveAll(item => item != curPendingMsgBoxItem && item.messageBoxName == messageBoxName) > 0;

    /// <param name="isCallback">A callback that still waits for its answer gets Cancel.</param>
    public void Close(string messageBoxName, bool resetTimeScale = true, bool isCallback = true)
    {
        if (resetTimeScale)
        {
            Clock.TimeScale = 1;
        }

        if (Find(messageBoxName) is not { } item)
        {
            return;
        }

        if (isCallback && item.TakeCallback() is { } callback)
        {
            var wasOpen = msgboxNameStack.Contains(messageBoxName);
            callback(MessageBoxResult.Cancel);
            if (wasOpen && !msgboxNameStack.Contains(messageBoxName))
            {
                return;
            }
        }

        item.CloseState?.Invoke();
        currentOpenMSG = "";
        ScreenManagerEx.Instance?.ClosePanel(item.panel.Name);
        LeaveStack(messageBoxName);
    }

    /// <summary>Closes a box that came from the queue, and lets the queue go on.</summary>
    public void ClosePending(string messageBoxName, bool isCallback = true)
    {
        Close(messageBoxName, resetTimeScale: isCallback);
        if (curPendingMsgBoxItem?.messageBoxName == messageBoxName)
        {
            messageBoxPendingList.Remove(curPendingMsgBoxItem);
            curPendingMsgBoxItem = null;
        }
    }

    public void CloseCurrentMessagebox(bool isCallback = true)
    {
        if (CurrentBox() is { } name)
        {
            ClosePending(name, isCallback);
        }
    }

    /// <summary>The back key: runs the current box's exit command, if the box allows that.</summary>
    public MessageBoxExitResult PhysicExitCurrentMessageBox()
    {
        if (CurrentBox() is not { } name)
        {
            return MessageBoxExitResult.NoMessageBox;
        }

        if (!CheckMessageBoxSupportPhysicExit(name))
        {
            return MessageBoxExitResult.IgnoreExit;
        }

        if (!TryDoPhysicExit(name))
        {
            ClosePending(name);
        }

        return MessageBoxExitResult.Success;
    }

    public bool CheckMessageBoxSupportPhysicExit(string name) =>
        Find(name) is { } item && ScreenManagerEx.Instance?.CheckPanelSupportPhysicExit(item.panel.Name) == true;

    public bool TryDoPhysicExit(string name) =>
        Find(name) is { } item && ScreenManagerEx.Instance?.TryDoPhysicExit(item.panel.Name) == true;

    public void RegisterStateEvent(string name, Action? open, Action? close)
    {
        var item = Find(name, "Unknown panel state ");
        item?.OpenState += open;
        item?.CloseState += close;
    }

    public void UnregisterStateEvent(string name, Action? open, Action? close)
    {
        var item = Find(name, "Unknown panel state ");
        item?.OpenState -= open;
        item?.CloseState -= close;
    }

    protected override void OnCreate()
    {
        instance = this;
        pauseNameList = [.. pauseMessageBoxList.Select(panel => panel.Name)];
        foreach (var panel in messageBoxList)
        {
            panel.SetActive(false);
            nameDictionary.Add(panel.Name, new MessageBoxItem(panel));
        }

        foreach (var item in nameDictionary.Values)
        {
            if (item.panel.Get<IDataContext>() is not { } context)
            {
                Log.Error("MessageBox need data context");
                return;
            }

            context.Source = item.viewModel;
            item.viewModel.ClosingCallback = ClosingMessageBox;
            item.viewModel.owner = item;
        }
    }

    protected override void OnFrame()
    {
        if (pasue || curPendingMsgBoxItem is not null || messageBoxPendingList.Count == 0)
        {
            return;
        }

        var next = messageBoxPendingList.MinBy(static item => item.priority)!;
        if (Find(next.messageBoxName) is null)
        {
            // Nothing could ever close it, and it would hold the queue for good.
            messageBoxPendingList.Remove(next);
            return;
        }

        curPendingMsgBoxItem = next;
        Open(next.messageBoxName, next.args);
    }

    protected override void OnDisable() => instance = null;

    private static void ClosingMessageBox(object? owner, MessageBoxResult result)
    {
        if (owner is MessageBoxItem item && item.TakeCallback() is { } callback)
        {
            ScreenManagerEx.Instance?.ClosePanel(item.panel.Name);
            callback(result);
        }
    }

    /// <summary>The open box from the queue, else the latest one.</summary>
    private string? CurrentBox() => msgboxNameStack.TryPeek(out var top) ? curPendingMsgBoxItem?.messageBoxName ?? top : null;

    private void LeaveStack(string name)
    {
        if (msgboxNameStack.TryPeek(out var top) && top != name)
        {
            Log.Warning($"The message box is not on the top of the stack :{name}");
        }

        // Every entry goes, wherever it lies: a closed box left on the stack would still be asked for the back key, and
        // one that ignores the key would keep it from the panels for good.
        msgboxNameStack = new Stack<string>(msgboxNameStack.Where(open => open != name).Reverse());
    }

    private MessageBoxItem? Find(string name, string complaint = "Invalid message box name ")
    {
        if (!nameDictionary.TryGetValue(name, out var item))
        {
            Log.Error(complaint + name);
        }

        return item;
    }
}
