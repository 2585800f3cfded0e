using System.Runtime.InteropServices;

namespace Vorlic.Desktop.Platform;

/// <summary>
/// How the C library's allocator treats large blocks. By default it raises the size from which a block gets pages
/// of its own each time such a block is freed, so that after a few big uploads every later one comes out of the
/// main heap; the graphics library's buffers and textures, made and dropped as pieces are cut, then leave holes
/// that the heap never hands back. With a fixed threshold, each large block is mapped alone and returned to the
/// system as soon as it is freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size up are mapped alone.</summary>
    public const int LargeBlock = 256 * 1024;

    const int M_MMAP_THRESHOLD = -3;

    /// <summary>Fixes the threshold; returns false where the C library has no such setting (it then keeps its own).</summary>
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return mallopt(M_MMAP_THRESHOLD, LargeBlock) == 1;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    static Timer? s_trimmer;

    /// <summary>
    /// Starts handing the free pages inside the heap back to the system once a second, off the game's thread. Small
    /// blocks freed between live ones (a station's vertex and texture copies in the graphics library) otherwise stay
    /// with the process, up to some 30 MiB late in a round; the C library only gives back the top of its heap.
    /// </summary>
    public static void TrimEverySecond()
    {
        if (!OperatingSystem.IsLinux() || s_trimmer != null)
            return;
        s_trimmer = new Timer(static _ =>
        {
            try
            {
                malloc_trim(0);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                s_trimmer?.Dispose();
            }
        }, null, 1000, 1000);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
