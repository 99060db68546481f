namespace Zestra.Services;

/// <summary>The start-up step that asks for the splash ad. It ends after three seconds, whatever becomes of the ad.</summary>
public sealed class SplashAdTask : Component, ITask
{
    private const int RequestMilliseconds = 2000;
    private const int DoneMilliseconds = 3000;

    public bool enableDebug;

    public float Progress => 0;

    public bool IsDone { get; private set; }

    public void StartTask()
    {
        Utils.DelayCallBack(() => Utils.OpenAd(AdCategory.GameSplash, null), RequestMilliseconds);
        Utils.DelayCallBack(() => IsDone = true, DoneMilliseconds);
    }
}
