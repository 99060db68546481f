/*
 * Renders a table of named recipes to WAV files. Run takes the entries in order, builds each one's
 * Recording from the shared instruments, scales it to the entry's peak and writes it under the
 * chosen folder. Short sounds are mixed in the table itself, longer ones in the methods after Run.
 * Swish seeds its noise from its pitches, so a repeated run gives the same samples.
 */
using static Zestra.Workbench.Instruments;

namespace Zestra.Workbench;

/// <summary>Synthesises every sound of the game. The same code always writes the same files.</summary>
internal static class SoundsCommand
{
    /// <summary>
    /// Name is also the path below the output folder, so a slash puts the sound in a subfolder.
    /// Peak sets the final loudness, which leaves the gains inside a recipe as a balance between
    /// its layers.
    /// </summary>
    private static readonly (string Name, double Peak, Func<Recording> Record)[] Sounds =
    [
        ("BGM", 0.4, Music.Loop),
        ("click", 0.25, () => new Recording(0.09).Add(0, Wood(880)).Add(0, Slide(420, 560, 0.06), 0.6)),
        ("tick", 0.2, () => new Recording(0.09).Add(0, Wood(1320))),
        ("pop", 0.25, () => new Recording(0.12).Add(0, Slide(320, 980, 0.1))),
        ("deny", 0.25, () => new Recording(0.4).Run(0, 0.11, "D4 A#3", Marimba)),
        ("FlyGold", 0.18, () => new Recording(0.35).Run(0, 0.045, "B6 E7", Coin)),
        ("coins", 0.3, Coins),
        ("Common/Audios/swap", 0.22, Flick),
        ("Common/Audios/reveal", 0.22, Riffle),
        ("Common/Audios/Tada", 0.45, Fanfare),
        ("win", 0.4, () => Flourish(0.09, "C5 E5 G5 C6 - G5", "E5 G5 C6")),
        ("level_up", 0.4, () => Flourish(0.075, "G4 C5 E5 A4 D5 F#5 B4 D5", "G5 B5 D6 G6")),
        ("match", 0.32, () => Flourish(0.11, "G5", "C6 E6")),
        ("lose", 0.3, () => new Recording(2.2).Run(0, 0.22, "E5 D5 C5", Keys).Run(0.66, 0.02, "A3 E4 A4", Keys, 0.7).InRoom(0.2)),
        ("magic", 0.3, Magic),
        ("box_open", 0.38, BoxOpening),
        ("reel", 0.16, () => new Recording(0.56, loops: true).Run(0, 0.07, "E5 C5 D5 C5 E5 C5 D5 B4", Wood)),
        ("reel_stop", 0.3, () => new Recording(0.18).Add(0, Slide(220, 90, 0.14)).Add(0, Wood(620), 0.6)),
    ];

    public static int Run(Arguments arguments)
    {
        var folder = arguments.Path ?? Path.Combine("assets", "sounds");
        foreach (var (name, peak, record) in Sounds)
        {
            var clip = record().ToClip(name, peak);
            AtomicFile.Write(Path.Combine(folder, name + ".wav"), clip.ToWav());
            Console.WriteLine(FormattableString.Invariant($"{name}: {clip.Length:0.00} s"));
        }

        return 0;
    }

    private static Recording Flick() =>
        new Recording(0.12).Add(0, Swish(1300, 2800, 0.08, 0.35)).Add(0.04, Slide(260, 150, 0.05), 0.25);

    private static Recording Riffle()
    {
        var riffle = new Recording(0.42).Add(0, Swish(900, 1800, 0.34, 0.5), 0.4).Add(0.32, Slide(240, 130, 0.07), 0.35);
        for (var card = 0; card < 9; card++)
        {
            // Cards start 0.034 s apart, so the ninth starts at 0.272 s and ends at 0.312 s, just
            // before the thud at 0.32 s.
            riffle.Add(card * 0.034, Swish(1500 + (card * 110), 2700, 0.04, 0.2));
        }

        return riffle;
    }

    private static Recording Coins() => new Recording(1.1)
        .Run(0, 0.07, "E7 B6 D7 G7 B6 E7 A6 D7", Coin)
        .Run(0.03, 0.095, "G6 A6 E7 G6 D7 B6 - E7", Coin, 0.6)
        .InRoom(0.12);

    /// <summary>
    /// The opening horns last 0.14 s but start 0.13 s apart, so they join without a gap, and the
    /// first chord enters at 0.39 s, where a fourth note would.
    /// </summary>
    private static Recording Fanfare() => new Recording(2.4)
        .Run(0, 0.13, "G4 C5 E5", pitch => Horn(pitch, 0.14))
        .Run(0.39, 0, "C5 E5 G5", pitch => Horn(pitch, 0.2), 0.6)
        .Run(0.65, 0, "C4 G4 E5 G5 C6", pitch => Horn(pitch, 1.3), 0.5)
        .Run(0.65, 0.07, "C6 E6 G6 C7", Chime, 0.25)
        .InRoom(0.2);

    /// <summary>
    /// The last chimes would ring past 1.4 s; a Recording that does not loop drops the excess and
    /// fades its final 0.02 s.
    /// </summary>
    private static Recording Magic() => new Recording(1.4)
        .Add(0, Swish(700, 3000, 0.5, 0.6), 0.7)
        .Run(0, 0.045, "D5 E5 G5 A5 D6 E6 G6 A6 D7", Chime, 0.5)
        .InRoom(0.25);

    /// <summary>
    /// The swish is loudest 0.6 of the way through its 0.35 s, at 0.31 s, just as the chimes begin.
    /// </summary>
    private static Recording BoxOpening() => new Recording(1.6)
        .Run(0, 0.07, "G4 C5", Wood)
        .Add(0.07, Slide(170, 90, 0.16), 0.8)
        .Add(0.1, Swish(500, 2600, 0.35, 0.6), 0.6)
        .Run(0.3, 0.05, "F5 A5 C6 F6 A6", Chime, 0.45)
        .InRoom(0.2);

    /// <summary>A quick run of notes into a ringing chord.</summary>
    private static Recording Flourish(double step, string run, string chord)
    {
        // Rests count as steps here, as they do in Recording.Run: six entries of 0.09 s put the
        // chord at 0.54 s, one step after the last entry.
        var arrival = step * run.Split(' ').Length;
        return new Recording(arrival + 1.3).Run(0, step, run, Marimba).Run(arrival, 0.015, chord, Chime, 0.55).InRoom(0.18);
    }
}
