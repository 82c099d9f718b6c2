using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

/// <summary>How the C library's allocator, which the renderer, Skia and the fonts draw from, hands memory back.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3;

    // Left to itself the allocator raises its threshold for mapping a block of its own each time such a block is freed,
    // so after a few textures come and go every picture lands in the shared heap, which never shrinks past its top block.
    private const int LargeBlock = 128 << 10;

    /// <summary>Keeps large blocks in mappings of their own, returned whole when freed, and the heap's free top trimmed.</summary>
    public static void Settle() => Ask(() => _ = mallopt(MmapThreshold, LargeBlock) & mallopt(TrimThreshold, LargeBlock));

    /// <summary>
    /// Hands back the free pages within the heap and within each thread's arena, which trimming the top alone leaves: the
    /// picture threads free most of what they took for a burst of pictures, between blocks that they keep.
    /// </summary>
    public static void Trim() => Ask(() => _ = malloc_trim(0));

    private static void Ask(Action call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            call();
        }
        catch (Exception other) when (other is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
