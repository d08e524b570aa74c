using System.Runtime.InteropServices;

namespace PoolMOX.Desktop;

/// <summary>The C library's heap, which holds the pixels of pictures and textures.</summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 1 << 20;

    /// <summary>
    /// On Linux, glibc takes a block of 128 KB or more straight from the system only until the first such block is freed. From
    /// then on it serves blocks of up to 32 MB from its heaps, and keeps them there once freed, so that the pixels of pictures
    /// long gone stayed with the process. Blocks of a megabyte or more now always go back to the system, which lowered the
    /// game's peak by some 20 MB.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, which has no such setting.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
