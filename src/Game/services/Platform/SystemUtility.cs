namespace Tolvane.Platform;

/// <summary>The clipboard and the distribution channel of a platform.</summary>
public interface ISystemUtility
{
    void SetClipboard(string text);

    void GetClipboard(Action<string> callback);

    string GetChannelID();
}

/// <summary>The game's way to the clipboard, the channel id and its own version as a number.</summary>
public sealed class SystemUtility : PlainSingleton<SystemUtility>
{
    public bool enableDebug;

    private readonly ISystemUtility systemUtility = AndroidUtility.Instance;

    /// <summary>"1.2.3" is 10203; anything but three numbers is 0.</summary>
    public static int ToVersionCode(string? version) =>
        version?.Split('.') is [var first, var second, var third]
        && int.TryParse(first, out var major)
        && int.TryParse(second, out var minor)
        && int.TryParse(third, out var patch)
            ? (major * 10000) + (minor * 100) + patch
            : 0;

    public void SetClipboard(string text)
    {
        Trace("SetClipboard, text={0}", text);
        systemUtility.SetClipboard(text);
    }

    public void GetClipboard(Action<string> callback)
    {
        Trace("GetClipboard, callback={0}", callback);
        systemUtility.GetClipboard(callback);
    }

    public string GetChannelID()
    {
        var channel = systemUtility.GetChannelID();
        Trace("GetChannelID: {0}", channel);
        return channel;
    }

    public int GetVersionCode() => ToVersionCode(typeof(SystemUtility).Assembly.GetName().Version?.ToString(3));

    private void Trace(string format, object value)
    {
        if (enableDebug)
        {
            Log.Info(string.Format(format, value));
        }
    }
}

/// <summary>The system utility without a native side.</summary>
public sealed class DummyUtility : ISystemUtility
{
    public void SetClipboard(string text)
    {
    }

    public void GetClipboard(Action<string> callback) => callback("");

    public string GetChannelID() => "Test";
}
