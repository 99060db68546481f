namespace Tolvane.Korrin;

/// <summary>The document that says which version of the game wrote a save.</summary>
public sealed class Version
{
    public const string CurrentVersion = "1.0.1";

    public string? saveVersion;

    /// <summary>Versions are ordered as texts, character by character.</summary>
    public bool IsNewerThanGame() => string.CompareOrdinal(saveVersion, CurrentVersion) > 0;
}

/// <summary>Counts how often each document has been written since the set was created.</summary>
public sealed class Metadata
{
    public int playerDocVersion;
    public int inventoryDocVersion;
    public int stateDocVersion;
    public int versionDocVersion;
}

/// <summary>The documents that a new player starts with.</summary>
public sealed class NewUserData
{
    public const string Address = "Local/NewUserData";

    public Player player = new();
    public Inventory inventory = new();
    public State state = new();
    public Version version = new();

    /// <summary>Makes the template one player's own.</summary>
    public void InitData()
    {
        player.UserID = Chance.NewGuid().ToString();
        player.PlayerStateMessageData.RegistDate = Clock.Now;
    }
}
