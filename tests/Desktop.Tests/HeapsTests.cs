using System.Runtime.CompilerServices;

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

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> LeaveGarbage(int megabytes)
    {
        var pieces = Enumerable.Range(0, megabytes * 16).Select(_ => new byte[64 * 1024]).ToArray();
        GC.Collect();
        return new WeakReference<object>(pieces);
    }
}
