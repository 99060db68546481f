namespace Tolvane.Platform;

/// <summary>What a distribution platform offers a game: rating, a forum, screen recording and its own way out.</summary>
public interface IServiceProvider
{
    bool IsReady { get; }

    void Setup(IServiceProviderListener listener);

    void RateGame();

    void ShowForum();

    void StartRecord();

    void StopRecording();

    void ExitGame();
}

/// <summary>Hears the platform's answers.</summary>
public interface IServiceProviderListener
{
    void OnStartRecord(bool success);

    void OnStopRecord(bool success);

    void OnGameExit(bool confirmed);

    /// <summary>The platform has no exit dialog, so the game should show its own.</summary>
    void OnShowGameExit();
}

/// <summary>Owns the platform provider, and turns its answers into events.</summary>
public sealed class ServiceProviderManager : Component, IServiceProviderListener
{
    private static ServiceProviderManager? instance;

    private IServiceProvider? currentSP;

    static ServiceProviderManager() => Statics.Track(typeof(ServiceProviderManager));

    public event Action<bool>? StartRecordComplete;

    public event Action<bool>? StopRecordComplete;

    public event Action<bool>? OnGameExitComplete;

    public event Action? OnShowGameExitComplete;

    public static ServiceProviderManager? Instance => Stage.Locate(ref instance, "Can not find PlatformManager instance");

    public void RateGame() => currentSP?.RateGame();

    public void ShowForum() => currentSP?.ShowForum();

    public void StartRecord() => currentSP?.StartRecord();

    public void StopRecording() => currentSP?.StopRecording();

    public void ExitGame() => currentSP?.ExitGame();

    public void OnStartRecord(bool success) => StartRecordComplete?.Invoke(success);

    public void OnStopRecord(bool success) => StopRecordComplete?.Invoke(success);

    public void OnGameExit(bool confirmed) => OnGameExitComplete?.Invoke(confirmed);

    public void OnShowGameExit() => OnShowGameExitComplete?.Invoke();

    protected override void OnCreate()
    {
        instance = this;
        currentSP = Node.Add<WBServiceProvider>();
        currentSP.Setup(this);
    }

    protected override void OnDisable() => instance = null;
}
