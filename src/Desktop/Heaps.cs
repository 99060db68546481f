using System.Runtime.InteropServices;

namespace Zestra.Desktop;

/// <summary>Has the two heaps give back to the system what the game no longer needs.</summary>
internal sealed class Heaps
{
    private const int OwnMappingFrom = -3;
    private const int MostArenas = -8;

    /// <summary>
    /// The collector lets the garbage of a game's moves grow to some megabytes before it collects by itself, and at rest
    /// they would stay in memory: a collection takes a hundredth of a second, which a rest does not feel.
    /// </summary>
    private const long GarbageWorthCollecting = 1 << 20;

    private long allocatedAtTidying;
    private bool isNativeTidy;

    /// <summary>
    /// Left alone, the GNU allocator keeps the room of every picture that was ever freed, and a heap for each thread.
    /// Other allocators lack these options and do not need them.
    /// </summary>
    public static unsafe void KeepNativeSmall()
    {
        if (GnuAllocator("mallopt") is { } address)
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(OwnMappingFrom, 64 * 1024);
            setOption(MostArenas, 1);
        }
    }

    /// <summary>
    /// For a frame after which the loop rests, also where a clock goes on ticking: nothing moves that a collection could
    /// hold up. Each rest collects what was left since the last one, and gives back the native room once.
    /// </summary>
    public void Tidy()
    {
        if (GC.GetTotalAllocatedBytes() - allocatedAtTidying > GarbageWorthCollecting)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            allocatedAtTidying = GC.GetTotalAllocatedBytes();
            isNativeTidy = false;
        }

        if (!isNativeTidy)
        {
            GiveBackNativeRoom();
            isNativeTidy = true;
        }
    }

    /// <summary>For a frame in which the game moves, which may leave native room to give back at the next rest.</summary>
    public void Stir() => isNativeTidy = false;

    /// <summary>
    /// The GNU allocator gives back only the room at the end of its heap. The pages of smaller pictures, glyphs and
    /// buffers freed in the middle stay with the game until they are trimmed: after a few games, some megabytes.
    /// </summary>
    private static unsafe void GiveBackNativeRoom()
    {
        if (GnuAllocator("malloc_trim") is { } address)
        {
            ((delegate* unmanaged<nuint, int>)address)(0);
        }
    }

    private static nint? GnuAllocator(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address)
            ? address
            : null;
}
