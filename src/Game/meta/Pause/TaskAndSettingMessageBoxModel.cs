namespace Zestra.Meta;

/// <summary>Where the settings popup was opened from. A member's name is the name of the popup's context.</summary>
public enum SettingType
{
    MainMenu,
    Game,
}

/// <summary>The popup behind every settings button. In a game it also has the "task" tab, to resume or leave.</summary>
[UIResPath("MessageBox/TaskAndSettingMessageBox")]
public sealed class TaskAndSettingMessageBoxModel : DialogWindow
{
    private UISolitareBaseViewModel? gameWindow;

    public TaskAndSettingMessageBoxModel()
    {
        OpenTaskCommand = new RelayCommand(() => Model = TaskPanelModel.Task);
        OpenSettingCommand = new RelayCommand(() => Model = TaskPanelModel.Setting);
    }

    public enum TaskPanelModel
    {
        Task,
        Setting,
    }

    /// <summary>The chosen tab.</summary>
    public TaskPanelModel Model
    {
        get;
        set
        {
            SetProperty(ref field, value);
            NotifyPropertyChanged(nameof(ShownTab));
        }
    }

    /// <summary>The chosen tab in a game. The menu has no game to leave, and shows only the settings.</summary>
    public TaskPanelModel ShownTab => CurSettingType == SettingType.Game ? Model : TaskPanelModel.Setting;

    public GameMode CurGameMode { get; set => SetProperty(ref field, value); }

    public SettingType CurSettingType
    {
        get;
        set
        {
            SetProperty(ref field, value);
            NotifyPropertyChanged(nameof(ShownTab));
        }
    }

    public ICommand OpenTaskCommand { get; }

    public ICommand OpenSettingCommand { get; }

    public static void Open(SettingType from) =>
        UIManager.Instance.ShowWindow<TaskAndSettingMessageBoxModel>(new UIWindowContextData(from.ToString())).Forget();

    /// <summary>
    /// Every way out of a game comes here: the task tab, on which a popup opens, warns that leaving ends the win streak,
    /// and its leave button is the only one that leaves.
    /// </summary>
    public static void AskToLeave() => Open(SettingType.Game);

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.PopupOpen2(bg, BgMask, onComplete);

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        UITweenHelper.PopupClose2(bg, BgMask, onComplete);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        CurSettingType = showData?.name == nameof(SettingType.Game) ? SettingType.Game : SettingType.MainMenu;
        gameWindow = Stage.Find<UISolitareBaseViewModel>();
    }

    protected override void OnStart() => BindUtility.AddSource(this, nameof(TaskAndSettingMessageBoxModel));

    // A game can end under the popup. Left standing, it would offer to give up a game that is already won.
    protected override void OnUpdate()
    {
        if (gameWindow is { IsDestroyed: true })
        {
            Close(animate: false);
        }
    }
}
