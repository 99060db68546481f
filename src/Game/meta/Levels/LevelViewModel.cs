namespace Zestra.Meta;

/// <summary>The level map. Its nodes are the state mirror's, which has none without a table of levels.</summary>
public sealed class LevelViewModel : BindableComponent
{
    public const string BindingName = "LevelViewModel";

    private static LevelViewModel? instance;

    static LevelViewModel() => Statics.Track(typeof(LevelViewModel));

    public static LevelViewModel? Instance => Stage.Locate(ref instance, "Can not find LevelViewModel instance");

    public ICommand CloseCommand { get; } = new RelayCommand(() => MessageBoxManager.Instance?.CloseCurrentMessagebox());

    /// <summary>Leaves the menu of chapters without choosing one.</summary>
    public ICommand LeaveChaptersCommand { get; } = new RelayCommand(() => ScreenManagerEx.Instance?.PopState());

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => BindUtility.AddSource(this, BindingName);

    protected override void OnDisable() => instance = null;

    protected override void OnDestroy() => BindUtility.RemoveSource(this);
}
