/*
 * Gives a stuck player a set of commands, each of which ends in closing the popup. The boosters
 * take Dismiss as their continuation, the deals and the exit go through Closing, and resuming is
 * Dismiss alone. The popup also watches the board and closes itself once the game is over or gone.
 */
namespace Zestra.Solitaire;

/// <summary>The popup for a player who has no move left: it offers the boosters, a new deal, or the way out.</summary>
[UIResPath("Solitaire/UISolitare_Tips")]
public sealed class Panel_UISolitareTipsModel : BindableBaseWindow
{
    public const string BindingName = "UISolitareTipsModel";

    public Panel_UISolitareTipsModel()
    {
        ShuffleFreeCommand = Boosters.FromStock(EquipmentType.Shuffle, then: Dismiss);
        MagicFreeCommand = Boosters.FromStock(EquipmentType.Magic, then: Dismiss);
        ShuffleAdCommand = Boosters.ByVideo(EquipmentType.Shuffle, then: Dismiss);
        MagicAdCommand = Boosters.ByVideo(EquipmentType.Magic, then: Dismiss);
        // The controller is looked up when the button is pressed, not when the popup is made.
        NewGameCommand = Closing(() => CardController.Instance.ResetGame());
        ReplayCommand = Closing(() => CardController.Instance.ReplayGame());
        ExitCommand = Closing(TaskAndSettingMessageBoxModel.AskToLeave);
        // Resume and close share one command object.
        ResumeCommand = CloseCommand = new RelayCommand(Dismiss);
    }

    /// <summary>The mode of the game below.</summary>
    public GameMode CurGameMode { get; private set; }

    public RelayCommand ShuffleFreeCommand { get; }

    public RelayCommand MagicFreeCommand { get; }

    public AdRelayCommand ShuffleAdCommand { get; }

    public AdRelayCommand MagicAdCommand { get; }

    public RelayCommand NewGameCommand { get; }

    public RelayCommand ReplayCommand { get; }

    public RelayCommand ResumeCommand { get; }

    public RelayCommand CloseCommand { get; }

    public RelayCommand ExitCommand { get; }

    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Popup2, UIWindowBgMaskMode.Black);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // A missing context or a name that is no GameMode gives Normal. The match is
        // case-sensitive.
        CurGameMode = Enum.TryParse(showData?.name, out GameMode mode) ? mode : GameMode.Normal;
        // The setter raises nothing itself, so bindings must be told here.
        NotifyPropertyChanged(nameof(CurGameMode));
    }

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    /// <summary>A battle can end behind the popup, whose choices must then not lie over the result.</summary>
    protected override void OnUpdate()
    {
        // With no controller at all neither pattern matches, and the popup stays.
        if (CardController.Instance is { IsFinished: true } or { IsDestroyed: true })
        {
            Dismiss();
        }
    }

    protected override void OnDestroyWindow() => BindUtility.RemoveSource(this);

    /// <summary>
    /// The popup is closed before the action runs, so the action never starts beneath it.
    /// </summary>
    private RelayCommand Closing(Action then) => new(() =>
    {
        Dismiss();
        then();
    });

    private void Dismiss() => Close();
}
