namespace Tolvane;

/// <summary>A developer's way to the string cipher, for writing an enciphered setting. Results go to the clipboard.</summary>
public sealed class EncryptHelp : Component
{
    public void EncryptString(string text)
    {
        Device.Clipboard = Utils.EncryptString(text, GlobalStaticVariable.BASE64_ENCRYPT_KEY);
        Log.Info($"[EncryptString]encrypy:{Device.Clipboard}");
    }

    public void DecryptString(string text)
    {
        Device.Clipboard = Utils.DecryptString(text, GlobalStaticVariable.BASE64_ENCRYPT_KEY);
        Log.Info($"[DecryptString]decrypy:{Device.Clipboard}");
    }

    public void SkipUrl(string url) => Utils.OpenUrl(url);
}
