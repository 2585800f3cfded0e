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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
