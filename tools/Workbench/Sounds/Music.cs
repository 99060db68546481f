/*
 * Builds one looping piece from two tables: chords as strings of note names, and bars that pair a
 * chord with a melody. Loop lays the bars end to end into one Recording, each with bass, chords,
 * pad, melody and short swishes, and adds the echoes last. As that Recording loops, the tails of
 * the last bar sound under the first.
 */
using static Zestra.Workbench.Instruments;

namespace Zestra.Workbench;

/// <summary>The background music: sixteen unhurried bars in C that lead back into the first.</summary>
internal static class Music
{
    /// <summary>
    /// At 90 beats a minute a bar lasts 2.667 s and the whole loop 42.67 s.
    /// </summary>
    private const double Beat = 60.0 / 90;
    private const double BarLength = 4 * Beat;

    /// <summary>
    /// The chords must stay above Bars: static fields are initialised in textual order, so Bars
    /// would otherwise hold nulls.
    /// </summary>
    private static readonly Chord C = new("C3 - G2 -", "E3 G3 B3 D4");
    private static readonly Chord Am = new("A2 - E2 -", "E3 G3 A3 C4");
    private static readonly Chord F = new("F2 - C3 -", "F3 A3 C4 E4");
    private static readonly Chord G = new("G2 - D3 -", "G3 B3 D4 E4");
    private static readonly Chord Em = new("E2 - B2 -", "E3 G3 B3 D4");
    private static readonly Chord Dm = new("D3 - A2 -", "F3 A3 C4 D4");

    /// <summary>Each bar's chord, and its melody in quavers.</summary>
    private static readonly (Chord Chord, string Melody)[] Bars =
    [
        (C, "E5 - - G5 - - D5 -"),
        (Am, "C5 - - - - - A4 C5"),
        (F, "E5 - - C5 - - A4 -"),
        (G, "D5 - - - - - - -"),
        (C, "E5 - - G5 - - A5 -"),
        (Am, "G5 - - E5 - - C5 -"),
        (Dm, "D5 - - F5 E5 - C5 -"),
        (G, "D5 - - - - - - -"),
        (F, "- - A4 C5 E5 - - -"),
        (Em, "- - G4 B4 D5 - - -"),
        (Dm, "- - F4 A4 C5 - D5 -"),
        (Am, "E5 - - - - - - -"),
        (F, "A5 - - G5 - - E5 -"),
        (Em, "G5 - - E5 - - D5 -"),
        (Dm, "C5 - - A4 - - C5 -"),
        (G, "D5 - - - - - - -"),
    ];

    public static Recording Loop()
    {
        var music = new Recording(Bars.Length * BarLength, loops: true);
        foreach (var (index, (chord, melody)) in Bars.Index())
        {
            var start = index * BarLength;
            // The second argument spaces the notes: Beat spreads the four roots over the bar, 0.02
            // strums the tones, and 0 sounds them together. The pad lasts 1.2 bars, so it overlaps
            // the next chord.
            music.Run(start, Beat, chord.Roots, Bass, 0.5)
                .Run(start + (Beat / 2), Beat / 2, chord.Tones, Keys, 0.22)
                .Run(start + (3 * Beat), 0.02, chord.Tones, Keys, 0.1)
                .Run(start, 0, chord.Tones, pitch => Pad(pitch, BarLength * 1.2), 0.05)
                .Run(start, Beat / 2, melody, Vibes, 0.42)
                .Add(start + Beat, Swish(2600, 3200, 0.12, 0.2), 0.05)
                .Add(start + (3 * Beat), Swish(2800, 3200, 0.12, 0.2), 0.05);
        }

        // The echoes are made from what is already mixed, so this must follow the last bar.
        return music.InRoom(0.2);
    }

    private sealed record Chord(string Roots, string Tones);
}
