namespace Vexo.Sdk;

/// <summary>
/// The game's one gateway to the native SDK. The SDK's callbacks are queued on its own threads and handed over here,
/// one of each queue a frame. If the native side fails to start, the inert managers answer in its place.
/// </summary>
public sealed partial class SdkManager : Component
{
    private IAds iAds = new AdsDefaultManager();
    private IEventTracker iEvent = new EventTrackerDefaultManger();
    private IRemoteConfig iRemoteConfig = new RemoteConfigDefaultManager();
    private ISupport iSupport = new SupportDefaultManager();
    private IAdListener? mAdListener;

    static SdkManager() => Statics.Track(typeof(SdkManager));

    public static SdkManager? INSTANCE { get; private set; }

    public static SdkManager? getInstance() => INSTANCE;

    public void SetAdListener(IAdListener? adListener) => mAdListener = adListener;

    protected override void OnCreate()
    {
        Node.Name = "(singleton)SdkManager";
        Stage.KeepAcrossScenes(Node);
        INSTANCE = this;
        Node.Add<VexoLog>();

        var activity = Native.Platform.CurrentActivity;
        var adBridge = Native.Platform.CallStatic(NativeClasses.AdsBridge, "getInstance", activity);
        var sdkBridge = Native.Platform.CallStatic(NativeClasses.SdkBridge, "getInstance", activity);
        iAds = new AdsAndroidManager(adBridge);
        iEvent = new EventTrackerAndroidManager(sdkBridge);
        iRemoteConfig = new RemoteConfigAndroidManager(sdkBridge);
        iSupport = new SupportAndroidManager(sdkBridge);
    }

    protected override void OnFrame()
    {
        if (AdsHelper.callDelegate.TryDequeue(out var callback) && mAdListener is not null)
        {
            callback.DeliverTo(mAdListener);
        }

        if (SupportHelper.messageCallDelegate is { } handler && SupportHelper.messageCallQueue.TryDequeue(out var message))
        {
            SupportHelper.messageCallDelegate = null;
            handler(message);
        }

        if (!AdsHelper.callDelegate.IsEmpty || (SupportHelper.messageCallDelegate is not null && !SupportHelper.messageCallQueue.IsEmpty))
        {
            Clock.RequestFrame();
        }
    }
}

/// <summary>Facts about the build that the SDK's assets are looked up by.</summary>
public static class VexoUtils
{
    public static string getPlatform() => "Android";
}
