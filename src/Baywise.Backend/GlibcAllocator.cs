using System.Runtime.InteropServices;

namespace Baywise.Backend;

/// <summary>
/// Software rendering maps and unmaps multi-megabyte buffers every frame under glibc's default allocator settings;
/// raising the mmap and trim thresholds keeps those buffers in the heap and roughly triples the frame rate.
/// </summary>
internal static partial class GlibcAllocator
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    /// <summary>True when both thresholds were raised; false off Linux, on another C library, or when glibc refused.</summary>
    public static bool RaiseThresholds()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            bool mmap = Mallopt(MmapThreshold, 32 << 20) == 1;
            bool trim = Mallopt(TrimThreshold, 256 << 20) == 1;
            return mmap && trim;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }
}
