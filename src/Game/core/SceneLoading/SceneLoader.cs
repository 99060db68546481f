namespace Tolvane;

/// <summary>The view-model of the loading screen between two scenes. It loads the scene that the global hub names.</summary>
public sealed class SceneLoader : BindableComponent
{
    public const string BindingName = "SceneLoader";

    /// <summary>How far the bar runs ahead of the load, so that it is full when the scene only waits for activation.</summary>
    public float offset = 0.1f;
    public bool sceneActivation = true;

    /// <summary>How many pictures of tips there are; the tip's text alone is shown, so nothing reads it.</summary>
    public int tipsPictureCount = 4;

    private SceneLoad? async;
    private bool almostDone;
    private float progress = 0.01f;
    private int progressPercent = 1;
    private string? tipsText;
    private int tipsPictureIndex;

    public bool AlmostDone => almostDone;

    public float Progress
    {
        get => progress;
        set => SetProperty(ref progress, value, nameof(Progress));
    }

    public int ProgressPercent
    {
        get => progressPercent;
        set => SetProperty(ref progressPercent, value, nameof(ProgressPercent));
    }

    public int TipsPictureIndex
    {
        get => tipsPictureIndex;
        set => SetProperty(ref tipsPictureIndex, value, nameof(TipsPictureIndex));
    }

    public string? TipsText
    {
        get => tipsText;
        set => SetProperty(ref tipsText, value, nameof(TipsText));
    }

    public void LoadScene(string name) => StartRoutine(async token =>
    {
        Progress = 0;
        ProgressPercent = 0;
        await Wait.EndOfFrame(token);
        async = SceneDirector.Load(name, allowActivation: false);
    });

    public void ActivateScene()
    {
        if (async is null)
        {
            Log.Info("Null async object");
        }

        async?.AllowActivation = true;
    }

    protected override void OnCreate()
    {
        Clock.TimeScale = 1;
        SceneLoaderManager.FreeMemory();
    }

    protected override void OnFirstFrame()
    {
        if (GlobalManager.Instance is { nextSceneName: { Length: > 0 } name })
        {
            LoadScene(name);
        }

        BindingManager.Instance.AddSource(this, BindingName);
    }

    protected override void OnFrame()
    {
        if (async is null)
        {
            return;
        }

        Progress = Math.Clamp(async.Progress + offset, Progress, 1);
        almostDone = async.Progress >= SceneLoad.ReadyProgress;
        if (almostDone && sceneActivation)
        {
            ActivateScene();
            Progress = 1;
        }

        if (async.IsDone)
        {
            async = null;
        }

        ProgressPercent = (int)(Progress * 100);
    }

    protected override void OnDestroy() => BindingManager.Instance.RemoveSource(this);
}
