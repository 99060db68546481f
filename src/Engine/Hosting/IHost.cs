namespace Zestra.Engine;

/// <summary>What the engine needs of the world around it: a desktop window, or a test.</summary>
public interface IHost
{
    HostOptions Options { get; }

    /// <summary>The calendar clock. May be read from any thread.</summary>
    DateTime UtcNow { get; }

    string Clipboard { get; set; }

    void OpenLink(Uri address);

    /// <summary>Ends the sleep of a host that waits for the next frame to be due. May be called from any thread.</summary>
    void Wake()
    {
    }

    /// <summary>
    /// An id that no other run draws, on this machine or another, whatever the seeds of their chance: what tells one
    /// player's things from another's. A host that replays its runs may draw it from a sequence of its own.
    /// </summary>
    Guid NewUniqueId() => Guid.NewGuid();
}

/// <summary>What a run is started with.</summary>
/// <param name="DataFolder">Holds everything that the game writes.</param>
public sealed record HostOptions(string DataFolder)
{
    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>A JSON object that is laid over the packaged settings.</summary>
    public string? Settings { get; init; }

    public int Seed { get; init; }

    /// <summary>Lets every key reach the game, and shows the developers' aids.</summary>
    public bool Developer { get; init; }

    /// <summary>The user's language as a tag such as "de" or "zh-TW".</summary>
    public string SystemLanguage { get; init; } = "en";
}

/// <summary>The game cannot start or go on, for a reason that one line explains to the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
