namespace Tolvane.Platform;

/// <summary>The system utility over the native utility class. What fails on the native side is logged, never raised.</summary>
public sealed class AndroidUtility : NativeMessageReceiver, ISystemUtility
{
    /// <summary>The scene object that the native side addresses its answers to.</summary>
    public const string ObjectName = "AndroidUtility";

    private const string ClipboardLabel = "QuorlMiniGame";

    private static AndroidUtility? instance;

    private INativeObject? utility;
    private INativeObject? activity;
    private Action<string>? clipboardCallback;

    static AndroidUtility() => Statics.Track(typeof(AndroidUtility));

    public static AndroidUtility Instance => instance = instance.Alive() ?? Stage.Add<AndroidUtility>(ObjectName);

    public void SetClipboard(string text) => OnUiThread(() => utility?.Call("SetClipboard", ClipboardLabel, text));

    /// <summary>The answer comes later, and only to the newest caller.</summary>
    public void GetClipboard(Action<string> callback)
    {
        clipboardCallback = callback;
        OnUiThread(() => utility?.Call("GetClipboard"));
    }

    public string GetChannelID()
    {
        string? channel = null;
        Log.Guard(() => channel = utility?.Call<string>("GetChannelID"));
        return channel ?? "";
    }

    protected override void OnCreate()
    {
        Trace("Created AndroidUtility");
        Stage.KeepAcrossScenes(Node);
        messageHandlers["OnGetClipboard"] = OnGetClipboard;
        utility = Native.Platform.CallStatic(NativeClasses.Utility, "GetInstance");
        activity = Native.Platform.CurrentActivity;
    }

    private void OnUiThread(Action call) => Log.Guard(() => activity?.Call("runOnUiThread", () => Log.Guard(call)));

    private void OnGetClipboard(string text)
    {
        var waiting = clipboardCallback;
        clipboardCallback = null;
        waiting?.Invoke(text);
    }
}
