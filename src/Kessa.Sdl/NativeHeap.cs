using System.Runtime.InteropServices;

namespace Kessa.Sdl;

/// <summary>The C library's allocator, which holds every decoded picture.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 256 << 10;

    /// <summary>
    /// Once glibc has seen a large block freed, it keeps blocks of that size for itself, and the pictures of every scene
    /// gone by stay in the process. A fixed threshold makes it hand them back. Other systems do so unasked.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var set))
        {
            ((delegate* unmanaged<int, int, int>)set)(MapThresholdOption, LargeBlockBytes);
        }
    }
}
