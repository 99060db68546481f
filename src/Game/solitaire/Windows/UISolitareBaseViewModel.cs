namespace Zestra.Solitaire;

/// <summary>What the normal game's window and the battle's share: the commands of the buttons around the board.</summary>
public abstract class UISolitareBaseViewModel : BindableBaseWindow
{
    private const float OfferDelaySeconds = 0.003f;
    private const float AutoCompleteDelaySeconds = 1;

    protected UISolitareBaseViewModel()
    {
        AutoCompleteCommand = new RelayCommand(() => AutoComplete().Forget());
    }

    public bool ShowAutoCompleteBT { get; set => SetProperty(ref field, value); }

    public RelayCommand HintCommand { get; } = new(() => CardController.Instance.PointHint());

    /// <summary>Undo.</summary>
    public RelayCommand ReturnCommand { get; } = new(() => CardController.Instance.UndoOperation());

    public RelayCommand MagicFreeCommand { get; } = Boosters.FromStock(EquipmentType.Magic);

    public RelayCommand ShuffleFreeCommand { get; } = Boosters.FromStock(EquipmentType.Shuffle);

    public AdRelayCommand MagicAdCommand { get; } = Boosters.ByVideo(EquipmentType.Magic);

    public AdRelayCommand ShuffleAdCommand { get; } = Boosters.ByVideo(EquipmentType.Shuffle);

    public RelayCommand AutoCompleteCommand { get; }

    public RelayCommand SettingCommand { get; } = new(() => TaskAndSettingMessageBoxModel.Open(SettingType.Game));

    /// <summary>Asks before the game is left, as every way out does, since leaving ends the win streak.</summary>
    public RelayCommand BackCommand { get; } = new(TaskAndSettingMessageBoxModel.AskToLeave);

    /// <summary>The name of the window as a binding source.</summary>
    protected abstract string bindName { get; }

    protected abstract GameMode gameMode { get; }

    protected EventManager? eventManager { get; private set; }

    protected PlayerCharacter player { get; } = PlayerCharacter.Instance;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnAwake()
    {
        GlobalStaticVariable.curGameMode = gameMode;
        eventManager = EventManager.Instance;
        eventManager?.AddListener<AotuCompleteReadyEvent>(OnAutoCompleteReady);
        eventManager?.AddListener<GameOverEvent>(OnGameOver);
    }

    protected override void OnStart()
    {
        CardController.Instance.DealBegan += () => ShowAutoCompleteBT = false;
        CardController.Instance.AutoCompleteWithdrawn += OnAutoCompleteWithdrawn;
        BindUtility.AddSource(this, bindName);
    }

    protected override void OnDestroyWindow()
    {
        eventManager?.RemoveListener<AotuCompleteReadyEvent>(OnAutoCompleteReady);
        eventManager?.RemoveListener<GameOverEvent>(OnGameOver);
        BindUtility.RemoveSource(this);
    }

    private void OnAutoCompleteReady(AotuCompleteReadyEvent ready) => OfferAutoComplete().Forget();

    private void OnGameOver(GameOverEvent over) => ShowAutoCompleteBT = false;

    /// <summary>The game goes on by hand, and so does the clock that the offer stopped.</summary>
    private void OnAutoCompleteWithdrawn()
    {
        ShowAutoCompleteBT = false;
        CountTime.Instance.RestartTime();
    }

    private async Task OfferAutoComplete()
    {
        AIController.Instance?.OnPlayerShowAutoComplete();
        await Wait.Seconds(OfferDelaySeconds, Lifetime);
        ShowAutoCompleteBT = !CardController.Instance.IsFinished;
        CountTime.Instance.isOver = true;

        // A player may go on by hand, and then has no use for the button once the last card is home.
        await Wait.When(() => !ShowAutoCompleteBT || CardController.Instance.IsFinished, Lifetime);
        ShowAutoCompleteBT = false;
    }

    private async Task AutoComplete()
    {
        ShowAutoCompleteBT = false;
        await Wait.Seconds(AutoCompleteDelaySeconds, Lifetime);
        CardController.Instance.Ans_yes(asOffered: true);
    }
}
