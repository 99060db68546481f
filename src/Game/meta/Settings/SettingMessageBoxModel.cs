/*
 * Keeps nine on/off flags for an options box, with a command to flip each, and further commands
 * for the link buttons. Logged builds the commands: each runs its action, if it has one, and then
 * logs its own line. A flipped flag raises a change notice, which is how the view's switch follows
 * it. The component registers as a binding source on its first frame and withdraws when it is
 * destroyed.
 */
namespace Zestra.Meta;

/// <summary>
/// The view-model of an options box for the card game. It only holds its switches for the view and logs each command:
/// no option is stored, and the game reads none of them.
/// </summary>
public sealed class SettingMessageBoxModel : BindableComponent
{
    /// <summary>
    /// The commands that flip a flag are made here because they use the instance. Those that only
    /// log need none and are set where they are declared.
    /// </summary>
    public SettingMessageBoxModel()
    {
        musicCommand = Logged("OnMusicCommand", () =>
        {
            // Flipped before it is logged, so the line shows the new state: the first click on a
            // new model writes "isMusic:True", and then the command's own line.
            IsMusic = !IsMusic;
            Log.Error("isMusic:" + IsMusic);
        });
        threeCardsCommand = Logged("OnThreeCardsCommand", () => IsThreeCards = !IsThreeCards);
        allWinningCommand = Logged("OnAllWinningCommand", () => IsAllWinning = !IsAllWinning);
        vegasModeCommand = Logged("OnVegasModeCommand", () => IsVegasMode = !IsVegasMode);
        // Independent of IsVegasMode: flipping either one leaves the other as it is.
        vegasCumulativeCommand = Logged("OnVegasCumulativeCommand", () => IsVegasCumulative = !IsVegasCumulative);
        leftHandedCommand = Logged("OnLeftHandedCommand", () => IsLeftHanded = !IsLeftHanded);
        autoHint = Logged("OnAutoHint", () => IsAutoHint = !IsAutoHint);
        gameStatus = Logged("OnGameStatus", () => IsGameStatus = !IsGameStatus);
        notification = Logged("OnNotification", () => IsNotification = !IsNotification);
    }

    /// <summary>
    /// The flags are not loaded from anywhere, so a new model starts with them off, and the first
    /// run of a command turns its flag on.
    /// </summary>
    public bool IsMusic { get; set => SetProperty(ref field, value); }

    public bool IsThreeCards { get; set => SetProperty(ref field, value); }

    public bool IsAllWinning { get; set => SetProperty(ref field, value); }

    public bool IsVegasMode { get; set => SetProperty(ref field, value); }

    public bool IsVegasCumulative { get; set => SetProperty(ref field, value); }

    public bool IsLeftHanded { get; set => SetProperty(ref field, value); }

    public bool IsAutoHint { get; set => SetProperty(ref field, value); }

    public bool IsGameStatus { get; set => SetProperty(ref field, value); }

    public bool IsNotification { get; set => SetProperty(ref field, value); }

    public ICommand musicCommand { get; }

    public ICommand threeCardsCommand { get; }

    public ICommand allWinningCommand { get; }

    public ICommand vegasModeCommand { get; }

    public ICommand vegasCumulativeCommand { get; }

    public ICommand leftHandedCommand { get; }

    public ICommand autoHint { get; }

    public ICommand gameStatus { get; }

    public ICommand notification { get; }

    /// <summary>
    /// From here on the commands are given no action, so running one only writes its line.
    /// </summary>
    public ICommand cardFaceCommand { get; } = Logged("OnCardFaceCommand");

    public ICommand cardBackCommand { get; } = Logged("OnCardBackCommand");

    public ICommand themeCommand { get; } = Logged("OnThemeCommand");

    public ICommand languageCommand { get; } = Logged("OnLanguageCommand");

    public ICommand howToPlayCommand { get; } = Logged("OnHowToPlayCommand");

    public ICommand privacyPolicyCommand { get; } = Logged("OnPrivacyPolicyCommand");

    public ICommand contactUsCommand { get; } = Logged("OnContactUsCommand");

    public ICommand shareCommand { get; } = Logged("OnShareCommand");

    /// <summary>
    /// The name must match the one that OptionsView passes to BoundTo, or its bindings would not
    /// find this model.
    /// </summary>
    protected override void OnFirstFrame() => BindUtility.AddSource(this, nameof(SettingMessageBoxModel));

    // The name must come free, or the next box would show this one's switches.
    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    /// <summary>
    /// Static, so that the property initializers above can call it. The action runs before the line
    /// is logged, so if it throws, the line is not written.
    /// </summary>
    private static RelayCommand Logged(string line, Action? action = null) => new(() =>
    {
        action?.Invoke();
        Log.Error(line);
    });
}
