using System.Runtime.InteropServices;

namespace Zestra.Desktop;

/// <summary>The C library's allocator, which holds all pixels.</summary>
internal static class NativeHeap
{
    private const int OwnMappingFrom = -3;
    private const int MostArenas = -8;

    /// <summary>
    /// Left alone, the GNU allocator keeps the room of every picture that was ever freed, and a heap for each thread.
    /// Other allocators lack these options and do not need them.
    /// </summary>
    public static unsafe void KeepSmall()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(OwnMappingFrom, 64 * 1024);
            setOption(MostArenas, 1);
        }
    }
}
