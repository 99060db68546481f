/*
 * Turns the program's arguments into one immutable record, and that record into the options the
 * game's host runs on. Parse walks the words from left to right, and options that need a value
 * take the following word from the same queue. Bad input ends in a StartupException whose message
 * names the option or file at fault. ToHostOptions comes afterwards: it fills in defaults and only
 * then reads the settings file, so parsing alone touches no disk. Window, Timeline and Help are
 * not passed on to the host options.
 */
using System.Globalization;

namespace Zestra.Desktop;

/// <summary>The options that the game was started with.</summary>
internal sealed record CommandLine
{
    public const string Usage = """
        Usage: ZestraSolitaire [OPTION]...

          --data-dir DIR   keep saves, preferences and the log in DIR
          --settings FILE  lay the values of a JSON file over the packaged settings
          --seed N         start the game's chance from a whole number
          --window WxH     open the window at this size, such as 540x960
          --developer      let every key reach the game and print the whole log
          --timeline FILE  write down when each frame ran, for measuring the game
          --help           show this text
        """;

    public string? DataDir { get; init; }

    public string? SettingsFile { get; init; }

    /// <summary>
    /// Null means that none was given; ToHostOptions then draws a random one, which is not
    /// negative, though a given seed may be.
    /// </summary>
    public int? Seed { get; init; }

    public (int Width, int Height)? Window { get; init; }

    public bool Developer { get; init; }

    public string? Timeline { get; init; }

    public bool Help { get; init; }

    /// <exception cref="StartupException">An option is unknown, or its value is missing or wrong.</exception>
    public static CommandLine Parse(IEnumerable<string> args)
    {
        var command = new CommandLine();
        var words = new Queue<string>(args);
        while (words.TryDequeue(out var option))
        {
            // Names must match exactly, so "--seed=5" is unknown. A repeated option overwrites the
            // earlier one: "--seed 1 --seed 2" leaves 2. Words after --help are still checked.
            command = option switch
            {
                "--data-dir" => command with { DataDir = ValueOf(option, words) },
                "--settings" => command with { SettingsFile = ValueOf(option, words) },
                "--seed" => command with { Seed = ParseSeed(ValueOf(option, words)) },
                "--window" => command with { Window = ParseSize(ValueOf(option, words)) },
                "--developer" => command with { Developer = true },
                "--timeline" => command with { Timeline = ValueOf(option, words) },
                "--help" => command with { Help = true },
                _ => throw new StartupException($"Unknown option \"{option}\"; --help lists the options."),
            };
        }

        return command;
    }

    /// <exception cref="StartupException">The settings file cannot be read.</exception>
    public HostOptions ToHostOptions() => new(Path.GetFullPath(DataDir ?? DataFolder.Default))
    {
        Settings = SettingsFile is null ? null : ReadSettings(SettingsFile),
        Seed = Seed ?? Random.Shared.Next(),
        Developer = Developer,
    };

    /// <summary>
    /// Refusing a leading "--" makes "--data-dir --developer" an error instead of a folder named
    /// "--developer". A single dash passes, so "--seed -5" works.
    /// </summary>
    private static string ValueOf(string option, Queue<string> words) =>
        words.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new StartupException($"The option {option} needs a value.");

    /// <summary>
    /// Null stands for text that is no number or overflows an int, which lets each caller word its
    /// own error.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static int ParseSeed(string text) =>
        Number(text) ?? throw new StartupException($"--seed needs a whole number, not \"{text}\".");

    /// <summary>
    /// "540x960" splits into 540 and 960 and matches. "540", "540x" and "1x2x3" fail the pattern,
    /// by their count or a null part. Both bounds are inclusive.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        Array.ConvertAll(text.Split('x', 'X'), Number) is [{ } width, { } height]
        && width is >= GameWindow.MinWidth and <= GameWindow.MaxSide
        && height is >= GameWindow.MinHeight and <= GameWindow.MaxSide
            ? (width, height)
            : throw new StartupException(
                $"--window needs a size from {GameWindow.MinWidth}x{GameWindow.MinHeight} "
                + $"to {GameWindow.MaxSide}x{GameWindow.MaxSide}, not \"{text}\".");

    /// <summary>
    /// Returns the raw text without checking that it is JSON. A missing file counts as an
    /// IOException; exceptions outside the filter pass through unchanged.
    /// </summary>
    private static string ReadSettings(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings file {file} cannot be read: {error.Message}", error);
        }
    }
}
