namespace Game.UI;

/// <summary>Shows one short text in a panel that takes its turn in the queue of message boxes.</summary>
public sealed class ToastViewModel : BindableComponent
{
    public const string BindingName = ScreenPanelsContainer.ToastViewModelPanel;

    /// <summary>How long the text stays, in real seconds.</summary>
    public float duration = 2;

    private static ToastViewModel? instance;

    private Routine? closeTask;

    static ToastViewModel() => Statics.Track(typeof(ToastViewModel));

    public static ToastViewModel? Instance => Stage.Locate(ref instance, "Can not find ToastViewModel instance");

    public string? Description { get; set => SetProperty(ref field, value, nameof(Description)); }

    public bool InGame { get; set => SetProperty(ref field, value, nameof(InGame)); }

    public AnimatorTrigger GeneralPopEvent { get; } = new();

    /// <summary>A text shown while another is up replaces it, and gets the full time.</summary>
    public void ShowText(string text, bool inGame = false)
    {
        if (closeTask is not { IsRunning: true })
        {
            MessageBoxManager.Instance?.PendingOpen(BindingName, ScreenPanelsContainer.DummyMsgBoxArgs);
        }

        InGame = inGame;
        Description = text;
        GeneralPopEvent.ResetTrigger();
        GeneralPopEvent.SetTrigger();
        closeTask?.Stop();
        closeTask = StartRoutine(CloseLater);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => BindingManager.Instance.AddSource(this, BindingName);

    protected override void OnDisable() => instance = null;

    protected override void OnDestroy() => BindingManager.Instance.RemoveSource(this);

    private async Task CloseLater(CancellationToken token)
    {
        await Wait.RealSeconds(duration, token);
        if (MessageBoxManager.Instance is { } boxes && !boxes.CancelPending(BindingName))
        {
            boxes.ClosePending(BindingName);
        }
    }
}
