namespace Zestra.Engine;

/// <summary>How a device is shaken.</summary>
public enum Vibration
{
    RigidImpact,
    Long,
}

/// <summary>The machine that the game runs on, as its host presents it.</summary>
public static class Device
{
    private static IHost? host;

    static Device() => Statics.Track(typeof(Device));

    /// <summary>For a host with a motor to listen to. The desktop has none.</summary>
    public static event Action<Vibration>? Vibrating;

    /// <summary>Holds the player's folder, the preferences and the stand-ins' records.</summary>
    public static string DataFolder => Host.Options.DataFolder;

    /// <summary>The player's own folder: saves, image cache and log.</summary>
    public static string PersistentDataPath => Path.Combine(DataFolder, "player");

    public static bool IsDeveloper => Host.Options.Developer;

    public static string SystemLanguage => Host.Options.SystemLanguage;

    public static string Model => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;

    /// <summary>Whether outside services can be reached. Whoever provides them says so.</summary>
    public static bool IsNetworkReachable { get; set; } = true;

    /// <summary>Whether the screen saver is to be held off. The host follows it.</summary>
    public static bool KeepsDisplayAwake { get; set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Why the game had to stop, if it had to.</summary>
    public static StartupException? Failure { get; private set; }

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    internal static IHost Host
    {
        get => host ?? throw new InvalidOperationException("No game is running.");
        set => host = value;
    }

    /// <summary>Hands a web or mail address to the desktop. Anything else could start a program, and is refused.</summary>
    public static bool OpenLink(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
        {
            Host.OpenLink(uri);
            return true;
        }

        Log.Warning($"Not a web or mail address: {address}");
        return false;
    }

    /// <summary>
    /// For another thread that has left something for the main thread: brings the next frame now, also at rest. Work posted
    /// to the main thread's context wakes it by itself.
    /// </summary>
    public static void Wake() => Volatile.Read(ref host)?.Wake();

    public static void Vibrate(Vibration pattern) => Vibrating?.Invoke(pattern);

    /// <inheritdoc cref="IHost.NewUniqueId"/>
    public static Guid NewUniqueId() => Host.NewUniqueId();

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Ends the game after this frame; the host shows the message and exits with an error.</summary>
    public static void Abort(StartupException reason)
    {
        Failure ??= reason;
        Quit();
    }
}
