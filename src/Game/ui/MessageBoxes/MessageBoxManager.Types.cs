namespace Game.UI;

/// <summary>How a message box was answered.</summary>
public enum MessageBoxResult
{
    None,
    Yes,
    No,
    Cancel,

    /// <summary>A third button.</summary>
    Thired,
}

/// <summary>What the back key did to the message boxes.</summary>
public enum MessageBoxExitResult
{
    Success,
    NoMessageBox,
    IgnoreExit,
    Fail,
}

public sealed partial class MessageBoxManager
{
    /// <summary>What a box is opened with.</summary>
    public sealed class MessageBoxArgs
    {
        public string? titleText;
        public string? messageText;
        public string? yesText;
        public string? noText;
        public string? frameBgName;
        public string? iconBgName;
        public string? iconName;
        public string? level;
        public string? count;
        public string? iconObjectName;
        public string? iconObjectDesc;

        /// <summary>Hears the answer once. After Yes or No it finishes the close, by one of the manager's close calls.</summary>
        public Action<MessageBoxResult>? resultCallback;

        /// <summary>Yes counts only while this holds.</summary>
        public Func<bool>? VerifyConfirm;
    }

    /// <summary>What the manager knows of one box.</summary>
    private sealed class MessageBoxItem(Node panel)
    {
        public readonly Node panel = panel;
        public readonly MessageBoxViewModel viewModel = new();
        public Action<MessageBoxResult>? resultCallback;
        public Action? OpenState;
        public Action? CloseState;

        /// <summary>Forgets the callback before it runs, so that one which closes its own box is not called again.</summary>
        public Action<MessageBoxResult>? TakeCallback() => Interlocked.Exchange(ref resultCallback, null);
    }

    /// <summary>A box in the queue. The smallest priority goes first.</summary>
    private sealed class MessageBoxPendingItem(string messageBoxName, MessageBoxArgs? args, int priority)
    {
        public readonly string messageBoxName = messageBoxName;
        public readonly MessageBoxArgs? args = args;
        public readonly int priority = priority;
    }
}
