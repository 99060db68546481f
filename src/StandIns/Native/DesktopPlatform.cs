using System.Reflection;

namespace Zestra.StandIns;

/// <summary>The native side, as far as a desktop can play it.</summary>
internal sealed class DesktopPlatform(StandInSettings settings, Worker thread, AnalyticsFile analytics) : INativePlatform
{
    private readonly AdsBridge adsBridge = new(thread, AdsSettings.Current.Result);
    private readonly SdkBridge sdkBridge = new(settings, thread, analytics);
    private readonly UtilityClass utility = new(settings);

    public INativeObject CurrentActivity { get; } = new Activity();

    public INativeObject CallStatic(string className, string method, params object?[] arguments) => (className, method) switch
    {
        (NativeClasses.AdsBridge, "getInstance") => adsBridge,
        (NativeClasses.SdkBridge, "getInstance") => sdkBridge,
        (NativeClasses.Utility, "GetInstance") => utility,
        _ => throw new MissingMethodException(className, method),
    };

    public INativeObject New(string className) =>
        className == NativeClasses.Appstore
            ? new StorePlugin(settings)
            : throw new TypeLoadException($"No native class {className}.");
}

/// <summary>A native object whose public methods are the ones that can be called by name.</summary>
internal abstract class NativeObject : INativeObject
{
    public object? Call(string method, params object?[] arguments) =>
        (GetType().GetMethod(method) ?? throw new MissingMethodException(GetType().Name, method))
        .Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}

/// <summary>The activity. On a desktop the interface's thread is the main thread, where the caller already is.</summary>
internal sealed class Activity : NativeObject
{
    public void runOnUiThread(Action action) => action();
}

/// <summary>The utility class, over the desktop's clipboard.</summary>
internal sealed class UtilityClass(StandInSettings settings) : NativeObject
{
    public void SetClipboard(string label, string text) => Device.Clipboard = text;

    public void GetClipboard() => AnswerClipboard().Forget();

    public string GetChannelID() => settings.Channel;

    private static async Task AnswerClipboard()
    {
        await Wait.Frame();
        var message = new JavaMessage("OnGetClipboard", Device.Clipboard);
        Native.SendMessage(AndroidUtility.ObjectName, nameof(AndroidUtility.NotifyCallback), message.ToJson());
    }
}

/// <summary>The store plugin. A desktop has no store, so the app's page opens in the browser.</summary>
internal sealed class StorePlugin(StandInSettings settings) : NativeObject
{
    public void OpenInAppStore(string url) =>
        Device.OpenLink(settings.StorePage + Uri.EscapeDataString(url.Replace(AppstoreHandler.AddressPrefix, "")));
}
