using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Zestra.Desktop.Tests;

public sealed class HeapsTests
{
    [Fact]
    public void A_rest_in_which_a_clock_still_ticks_collects_what_the_game_left_before_it()
    {
        var heaps = new Heaps();
        heaps.Tidy();
        var garbage = LeaveGarbage(megabytes: 2);

        // On the table the clock draws a frame every second, so no frame of a rest there draws nothing.
        heaps.Tidy();

        Assert.False(garbage.TryGetTarget(out _));
    }

    [Fact]
    public void The_start_is_not_collected_until_the_game_first_rests()
    {
        Heaps.HoldOffCollectionsUntilRest();
        var collections = GC.CollectionCount(0);

        // As the tables are read: many small records, nearly all of them kept.
        var kept = Enumerable.Range(0, 40_000).Select(_ => new byte[1_000]).ToList();
        Assert.Equal(collections, GC.CollectionCount(0));

        new Heaps().Tidy();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.True(GC.CollectionCount(0) > collections);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void A_rest_after_a_stretch_of_play_gives_back_the_pages_of_the_files_but_the_tick_of_a_clock_does_not()
    {
        if (!OperatingSystem.IsLinux())
        {
            // Only Linux tells which pages of a file are in memory, and only there are they given back.
            return;
        }

        // Drawing reads pages of the drawing library that the game brings along.
        using (var picture = new SKBitmap(256, 256))
        using (var canvas = new SKCanvas(picture))
        using (var ink = new SKPaint { IsAntialias = true, Color = SKColors.Teal })
        {
            canvas.DrawCircle(128, 128, 100, ink);
            using var font = new SKFont(SKTypeface.Default, 48);
            canvas.DrawText("Zestra", 20, 140, SKTextAlign.Left, font, ink);
        }

        var heaps = new Heaps();
        Play(heaps, frames: 60);
        var beforeRest = ResidentFromFiles();

        heaps.Tidy();
        var afterRest = ResidentFromFiles();
        Play(heaps, frames: 1);
        heaps.Tidy();

        Assert.True(afterRest < beforeRest - 256, $"{beforeRest} kB before the rest, {afterRest} kB after it");
        Assert.True(ResidentFromFiles() > afterRest - 256, "a tick gave back pages too");
    }

    [Fact]
    public void Only_pages_that_are_all_their_files_own_are_given_back_and_only_of_files_that_stay_mapped()
    {
        // A program's code, a library's relocated table, its data, a shared picture, the C heap, the kernel's page, a
        // typeface that may be unmapped and a library of the game's own.
        string[] smaps =
        [
            "55e000000000-55e000003000 r-xp 00031000 fe:00 5400299                    /opt/game/ZestraSolitaire",
            "Rss:                  12 kB",
            "Anonymous:             0 kB",
            "VmFlags: rd ex mr mw me",
            "55e000003000-55e000004000 r--p 0144b000 fe:00 5400299                    /opt/game/ZestraSolitaire",
            "Anonymous:             4 kB",
            "55e000004000-55e000005000 rw-p 0144c000 fe:00 5400299                    /opt/game/ZestraSolitaire",
            "Anonymous:             0 kB",
            "7f0000000000-7f0000a00000 rw-s 00000000 00:01 589858                     /SYSV00000000 (deleted)",
            "Anonymous:             0 kB",
            "55e010000000-55e010100000 rw-p 00000000 00:00 0                          [heap]",
            "Anonymous:          1024 kB",
            "7ffd00000000-7ffd00002000 r--p 00000000 00:00 0                          [vvar]",
            "Anonymous:             0 kB",
            "7f0100000000-7f0100010000 r--p 00000000 fe:00 332131                     /usr/share/fonts/Sans.ttf",
            "THPeligible:    0",
            "Anonymous:             0 kB",
            "7f0200000000-7f0200400000 r-xp 00000000 fe:00 5400300                    /opt/game/libSkiaSharp.so",
            "Anonymous:             0 kB",
        ];

        Assert.Equal(
            [(0x55e000000000, 0x3000), (0x7f0200000000, 0x400000)],
            Heaps.PagesOfTheirFiles(smaps, path => path.StartsWith("/opt/game/", StringComparison.Ordinal))
                .Select(range => ((long)range.Start, (long)range.Length)));
    }

    private static void Play(Heaps heaps, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            heaps.Stir();
        }
    }

    /// <summary>In kilobytes, as the system counts them.</summary>
    private static long ResidentFromFiles() =>
        long.Parse(File.ReadLines("/proc/self/status").Single(line => line.StartsWith("RssFile:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> LeaveGarbage(int megabytes)
    {
        var pieces = Enumerable.Range(0, megabytes * 16).Select(_ => new byte[64 * 1024]).ToArray();
        GC.Collect();
        return new WeakReference<object>(pieces);
    }
}
