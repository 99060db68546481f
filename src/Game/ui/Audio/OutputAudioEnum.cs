/*
 * Builds the text of a class with one string constant per .mp3 or .wav file, folder by folder,
 * each marked with the usage its folder stands for. The text is returned, not written to disk.
 */
namespace Game.UI;

/// <summary>A developer's aid: writes the source of a class of sound names from the files in the sound folders.</summary>
public static class OutputAudioEnum
{
    public static string Generate(string commonFolder, string inGameFolder, string mainMenuFolder) => string.Join('\n',
    [
        $"public static class {nameof(AudioName)}",
        "{",
        .. Constants(commonFolder, AudioUsage.Common),
        .. Constants(inGameFolder, AudioUsage.InGameAudio),
        .. Constants(mainMenuFolder, AudioUsage.MainMenuAudio),
        "}",
    ]);

    /// <summary>
    /// A folder that does not exist gives no constants. Ordinal order keeps the output the same on
    /// any machine; click.wav becomes Click = "click".
    /// </summary>
    private static IEnumerable<string> Constants(string folder, AudioUsage usage) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
            .Where(file => Path.GetExtension(file) is ".mp3" or ".wav")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Order(StringComparer.Ordinal)
            .Select(name => $"    [AudioName(AudioUsage.{usage})] public const string {Capitalised(name)} = \"{name}\";");

    /// <summary>
    /// Needs a name of at least one character.
    /// </summary>
    private static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];
}
