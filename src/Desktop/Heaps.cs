using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Zestra.Desktop;

/// <summary>
/// Has the two heaps, and the pages of the program and of its libraries, give back to the system what the game no longer
/// needs.
/// </summary>
internal sealed class Heaps
{
    private const int OwnMappingFrom = -3;
    private const int MostArenas = -8;
    private const int DontNeed = 4;

    /// <summary>
    /// The collector lets the garbage of a game's moves grow to some megabytes before it collects by itself, and at rest
    /// they would stay in memory: a collection takes a hundredth of a second, which a rest does not feel.
    /// </summary>
    private const long GarbageWorthCollecting = 1 << 20;

    /// <summary>
    /// What a start may allocate before the game first rests. A start allocates some 40 MB by the time the menu shows, the
    /// tables, the saves, the texts and the scenes, nearly all of which stays in use.
    /// </summary>
    private const long StartWithoutCollecting = 96L << 20;

    /// <summary>A second of frames at the window's usual rate.</summary>
    private const int MovingFramesWorthGivingBackPages = 60;

    /// <summary>Whether the collector is held off, which is one state of the whole process.</summary>
    private static bool isHoldingOffCollections;

    private long allocatedAtTidying;
    private bool isNativeTidy;
    private int movingFrames;

    /// <summary>
    /// Left alone, the GNU allocator keeps the room of every picture that was ever freed, and a heap for each thread.
    /// Other allocators lack these options and do not need them.
    /// </summary>
    public static unsafe void KeepNativeSmall()
    {
        if (SystemFunction("mallopt") is { } address)
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(OwnMappingFrom, 64 * 1024);
            setOption(MostArenas, 1);
        }
    }

    /// <summary>
    /// Holds the collector off while the game starts, until it first rests. Left alone, it would collect once in the middle
    /// of the start, when a thread that reads the tables fills its first budget: it stops every thread for 15 ms or more to
    /// move what is nearly all still in use, and the menu comes that much later. A start that allocates more than it was
    /// given is collected as before.
    /// </summary>
    public static void HoldOffCollectionsUntilRest()
    {
        try
        {
            isHoldingOffCollections = GC.TryStartNoGCRegion(StartWithoutCollecting);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than this collector can promise: it collects as it would have.
        }
    }

    /// <summary>
    /// For a frame after which the loop rests, also where a clock goes on ticking: nothing moves that a collection could
    /// hold up. Each rest collects what was left since the last one, and gives back the native room once. A rest after a
    /// second's worth of moving frames, such as the start, a new table or a stretch of play, gives back the pages of the
    /// files too; the tick of a clock would only read its own again, and pay for it each second.
    /// </summary>
    public void Tidy()
    {
        if (isHoldingOffCollections)
        {
            isHoldingOffCollections = false;
            LetCollectionsGoOn();
        }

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

        if (movingFrames >= MovingFramesWorthGivingBackPages)
        {
            GiveBackFilePages();
            movingFrames = 0;
        }
    }

    private static void LetCollectionsGoOn()
    {
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The start allocated more than it was given, and the collector has collected already.
        }
    }

    /// <summary>For a frame in which the game moves, which may leave native room and pages to give back at the next rest.</summary>
    public void Stir()
    {
        isNativeTidy = false;
        movingFrames++;
    }

    /// <summary>
    /// The ranges of the mappings of some files whose pages are all the file's own, in the lines of /proc/self/smaps: private,
    /// never writable and with no page copied out of the file. Only these can be given back and read again exactly as they
    /// were; the others, such as a library's relocated tables, which turn read-only once written, are left.
    /// </summary>
    /// <param name="isLasting">
    /// Whether a file stays mapped as long as the process runs. The ranges are read a moment before they are given back: a
    /// file that another thread could unmap meanwhile, such as a typeface or a library that is unloaded, might leave its
    /// range to memory whose pages are not a file's.
    /// </param>
    internal static IEnumerable<(nuint Start, nuint Length)> PagesOfTheirFiles(IEnumerable<string> smaps, Func<string, bool> isLasting)
    {
        (nuint Start, nuint Length)? range = null;
        foreach (var line in smaps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (fields.Length > 1 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                range = fields is [var span, ['r', not 'w', _, 'p'], _, _, _, ['/', ..] path]
                    && isLasting(path)
                    && span.Split('-') is [var start, var end]
                    ? (Address(start), Address(end) - Address(start))
                    : null;
            }
            else if (fields is ["Anonymous:", var copied, ..] && range is { } whole)
            {
                if (copied == "0")
                {
                    yield return whole;
                }

                range = null;
            }
        }

        static nuint Address(string hex) => nuint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The GNU allocator gives back only the room at the end of its heap. The pages of smaller pictures, glyphs and
    /// buffers freed in the middle stay with the game until they are trimmed: after a few games, some megabytes.
    /// </summary>
    private static unsafe void GiveBackNativeRoom()
    {
        if (SystemFunction("malloc_trim") is { } address)
        {
            ((delegate* unmanaged<nuint, int>)address)(0);
        }
    }

    /// <summary>
    /// The start reads much of the program and of its libraries that play never reads again: the code that loads the
    /// tables, the saves and the art, and the type data that it unpacks. Read once, their pages stay with the game as long
    /// as it runs, some fifteen megabytes. Given back, they stay in the system's cache of the files, and the few that the
    /// next move reads come back at once. The system's own libraries are left: some are unloaded while the game runs.
    /// </summary>
    private static unsafe void GiveBackFilePages()
    {
        if (SystemFunction("madvise") is not { } address)
        {
            return;
        }

        var advise = (delegate* unmanaged<nuint, nuint, int, int>)address;
        foreach (var (start, length) in PagesOfTheirFiles(File.ReadLines("/proc/self/smaps"), IsOwnFile).ToList())
        {
            advise(start, length, DontNeed);
        }
    }

    /// <summary>The program and the libraries that it brings, which nothing unloads.</summary>
    private static bool IsOwnFile(string path) =>
        path == Environment.ProcessPath
        || (path.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal) && path.EndsWith(".so", StringComparison.Ordinal));

    private static nint? SystemFunction(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address)
            ? address
            : null;
}
