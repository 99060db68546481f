/*
 * Answers the game's platform queries with fixed values and hands ad requests to the waterfall.
 * OnCreate publishes the instance, initialises the game data and sets up the waterfall, and
 * OnDestroy releases the waterfall. Setup supplies the listener that ExitGame notifies; until then
 * ExitGame does nothing.
 */
namespace Tolvane.Platform;

/// <summary>
/// The platform provider of the native build.
/// That platform offers little, so most calls are answered with nothing.
/// </summary>
public sealed partial class WBServiceProvider : NativeMessageReceiver, IServiceProvider
{
    private static WBServiceProvider? instance;

    /// <summary>
    /// True from the start, so IsReady holds even before Setup has supplied a listener.
    /// </summary>
    private bool pluginInitialized = true;
    private IServiceProviderListener? listener;
    private Action<PromoteAppInfo?>? promoteAppsCallback;

    static WBServiceProvider() => Statics.Track(typeof(WBServiceProvider));

    /// <summary>
    /// OnDestroy leaves the field set, so callers get it through Alive() and not as it stands.
    /// </summary>
    public static WBServiceProvider? Instance => instance.Alive();

    public bool IsReady => pluginInitialized;

    public void Setup(IServiceProviderListener listener)
    {
        this.listener = listener;
        pluginInitialized = true;
    }

    public void ExitGame() => listener?.OnShowGameExit();

    /// <summary>Asks nothing; the callback is answered only if the native side sends a list unasked.</summary>
    public void GetPromoteApps(Action<PromoteAppInfo?> callback) => promoteAppsCallback = callback;

    public bool IsExitGame() => false;

    public int GetMarketType() => 0;

    public int GetGiftControl() => 0;

    public bool CheckIsHaveNotice() => false;

    public bool IsMoreGame() => false;

    public int GetVideoLimitOpenNum() => 1;

    /// <summary>
    /// Says yes for any position without asking a network; whether an ad can be shown comes out
    /// only in OpenAds.
    /// </summary>
    public bool CheckAdIsReady(string position)
    {
        Trace("CheckAdIsReady : " + position);
        return true;
    }

    public bool CheckIsAdOpen(string position)
    {
        Trace("CheckIsAdOpen : " + position);
        return true;
    }

    public void CloseAds(string position) => Trace("CloseAds : " + position);

    public void RateGame()
    {
    }

    public void ShowForum()
    {
    }

    public void StartRecord()
    {
    }

    public void StopRecording()
    {
    }

    public void SendEvent(string eventId, Dictionary<string, string>? attributes)
    {
    }

    protected override void OnCreate()
    {
        instance = this;
        Trace(string.Format("Created {0}", nameof(WBServiceProvider)));
        // OpenAds looks up a position's ad ids in this data set.
        GameDataSet.Instance.Init();
        SetUpWaterfall();
        Stage.KeepAcrossScenes(Node);
    }

    protected override void OnDestroy() => ReleaseWaterfall();
}
