namespace Tolvane;

public static partial class Utils
{
    /// <summary>The subject of a feedback mail, as a format.</summary>
    public static string EMAIL_SUBJECT =>
        "My feedback for " + StoreSettings.Current.Title.Replace("{", "{{").Replace("}", "}}")
        + ", app version:{0}, platform:{1}, machine:{2}, info:{3}";

    public static void OpenUrl(string url) => Device.OpenLink(url);

    public static void OnOpenAppStore() =>
        AppstoreHandler.Instance.openAppInStore(
            DecryptString(StoreSettings.Current.EncipheredId, GlobalStaticVariable.BASE64_ENCRYPT_KEY));

    /// <summary>Opens a mail draft whose subject tells support about the game, the machine and the player.</summary>
    public static void OpenEmail(string address)
    {
        var version = SdkManager.getInstance()?.GetAppVersionName();
#pragma warning disable CA1863 // The format holds the title from the settings, so it cannot be parsed once for all.
        var subject = string.Format(EMAIL_SUBJECT, version, "Android", Device.Model, PlayerCharacter.Instance.EncryUserID);
#pragma warning restore CA1863
        OpenUrl($"mailto:{address}?subject={Uri.EscapeDataString(subject)}");
    }
}
