namespace Zestra.Services;

/// <summary>Opens an app's page in the store, through the native store plugin.</summary>
public sealed class AppstoreHandler : Singleton<AppstoreHandler>
{
    public const string AddressPrefix = "market://details?id=";

    private INativeObject? jo;

    public void openAppInStore(string appId)
    {
        if (jo is null)
        {
            Log.Info("AppstoreHandler:: Cannot open Appstore in Editor.");
            return;
        }

        jo.Call("OpenInAppStore", AddressPrefix + appId);
    }

    /// <summary>The entry that the plugin calls when the player is back.</summary>
    public void appstoreClosed() => Log.Info("AppstoreHandler:: Appstore closed.");

    protected override void OnCreate() => jo = Native.Platform.New(NativeClasses.Appstore);
}
