namespace Tolvane;

/// <summary>The section "store" of the settings: how the game is known in its store, and the key of the string cipher.</summary>
public sealed class StoreSettings
{
    public static StoreSettings Current => Settings.Section<StoreSettings>("store");

    public string CipherKey { get; init; } = "";

    /// <summary>The game's id in the store, enciphered with <see cref="CipherKey"/>.</summary>
    public string EncipheredId { get; init; } = "";

    /// <summary>Without an id there is no store page, and nothing offers the way to it.</summary>
    public bool IsListed => EncipheredId.Length > 0;

    public string Title { get; init; } = "";
}
