namespace Tolvane;

/// <summary>The section "store" of the settings: how the game is known in its store, and the key of the string cipher.</summary>
public sealed class StoreSettings
{
    public static StoreSettings Current => Settings.Section<StoreSettings>("store");

    public string CipherKey { get; init; } = "";

    /// <summary>The game's id in the store, enciphered with <see cref="CipherKey"/>.</summary>
    public string EncipheredId { get; init; } = "";

    public string Title { get; init; } = "";
}
