namespace Zestra.Meta;

/// <summary>The main menu. It is shown once, and stays under every other window for as long as the game runs.</summary>
[UIResPath("Panel/MainMenuPanel")]
public sealed partial class MainMenuViewModel : BindableBaseWindow
{
    /// <summary>Receives the box row and the bottom menu.</summary>
    public Node parentTran = null!;
    public Button battleBtn = null!;

    private readonly BooleanEvent goldFlyTrigger = new();
    private readonly Color cameraColor = Hex2ColorHelp.HexToColor(GlobalStaticVariable.NormalSceneColor);
    private readonly PlayerCharacter player = PlayerCharacter.Instance;
    private GameState curGameState = GameState.Run;
    private bool flyDone;
    private EventManager? eventManager;

    public MainMenuViewModel()
    {
        enterCasualGameCommand = new RelayCommand(OnEnterCasualGameCommand);
        enterBattleGameCommand = new AdRelayCommand(OnAdNotReady, success: OnEnterGameCommand, fail: EndEntry);
    }

    public string level => Localization.Format("menu_level", player.PlayerLevels);

    public string currentExp => player.currentExpDetail;

    /// <summary>The share of the level that is done. Writing it does nothing, so that a bound slider cannot change it.</summary>
    public float levelSlider { get => (float)player.CurExp / player.CurLevelNeedExp; set { } }

    public GameState CurGameState { get => curGameState; set => SetProperty(ref curGameState, value); }

    public BooleanEvent GoldFlyTrigger => goldFlyTrigger;

    public bool FlyDone { get => flyDone; set => SetProperty(ref flyDone, value); }

    public int AwardValue => 5;

    public Color CameraColor => cameraColor;

    public ViewEvent allFlyComplete { get; } = new();

    public ICommand settingCommand { get; } = new RelayCommand(() => TaskAndSettingMessageBoxModel.Open(SettingType.MainMenu));

    /// <summary>Does nothing: the way to the shop is in the bottom menu.</summary>
    public ICommand shopCommand { get; } = new RelayCommand(() => { });

    public ICommand helpCommand { get; } =
        new RelayCommand(() => MessageBoxManager.Instance?.Open(ScreenPanelsContainer.HelpMeeageBox));

    public ICommand enterCasualGameCommand { get; }

    public AdRelayCommand enterBattleGameCommand { get; }

    public void ChangeGameState(GameState state)
    {
        CurGameState = state;
        eventManager?.TriggerEvent(new GameStateChange(state));
    }

    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Normal, UIWindowBgMaskMode.None);

    protected override void OnAwake()
    {
        eventManager = EventManager.Instance;
        eventManager?.AddListener<GameStateChange>(GameStateChangeHandle);
        allFlyComplete.AddListener(allFlyCompleteHandle);
        player.PlayerStateMessageData.PropertyChanged += OnPlayerStateChanged;
        battleBtn.Clicked += OnBattleClicked;
    }

    protected override void OnStart()
    {
        BindUtility.AddSource(this, nameof(MainMenuViewModel));
        InitButtomMenu().Forget();
    }

    // Letter keys reach the game only when it was started for a developer.
    protected override void OnUpdate()
    {
        if (Input.KeyWentDown(Key.A))
        {
            GrantForTesting(BoxType.DiamondBox);
        }
        else if (Input.KeyWentDown(Key.S))
        {
            GrantForTesting(BoxType.WoodBox);
        }
        else if (Input.KeyWentDown(Key.Z))
        {
            var context = new UIWindowContextData(nameof(GameBattleResult.Lose));
            UIManager.Instance.ShowWindow<BattleSettleMessageBoxModel>(context).Forget();
        }
        else if (Input.KeyWentDown(Key.X))
        {
            LocalServerService.Instance.AddTotalWatchRvCount(1);
        }
    }

    protected override void OnDestroyWindow()
    {
        player.PlayerStateMessageData.PropertyChanged -= OnPlayerStateChanged;
        eventManager?.RemoveListener<GameStateChange>(GameStateChangeHandle);
        allFlyComplete.RemoveListener(allFlyCompleteHandle);
        BindUtility.RemoveSource(this);
    }

    private static void GrantForTesting(BoxType box)
    {
        LocalServerService.Instance.AddExperence(1);
        LocalServerService.Instance.AddBoxAwardsData(box).Forget();
    }

    private async Task InitButtomMenu()
    {
        await Utils.InstantiateByKey(BoxRowView.Address, parentTran);
        await Utils.InstantiateByKey(MainMenuBottomModel.Address, parentTran);
    }

    private void GameStateChangeHandle(GameStateChange change) => CurGameState = change.gameState;

    // The coins that land on the menu's balance need no answer of their own: the balance follows the save.
    private void allFlyCompleteHandle()
    {
    }

    private void OnPlayerStateChanged(object state, string? name)
    {
        // A new level moves the bar's end, also when the experience within the level stays as it was.
        if (name is nameof(PlayerStateMessage.CurrentExp) or nameof(PlayerStateMessage.Levels))
        {
            NotifyPropertyChanged(nameof(currentExp));
            NotifyPropertyChanged(nameof(levelSlider));
        }

        if (name is nameof(PlayerStateMessage.Levels))
        {
            NotifyPropertyChanged(nameof(level));
            LevelUpMessageBoxModel.Open();
        }
    }
}
