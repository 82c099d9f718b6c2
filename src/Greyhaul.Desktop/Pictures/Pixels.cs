using System.Runtime.InteropServices;
using SkiaSharp;

namespace Greyhaul.Desktop;

/// <summary>
/// A picture in memory: premultiplied RGBA, top row first. It lives outside the collected heap and is let go as soon as it
/// is disposed, which is once it is on the graphics card: a map's worth of pictures would otherwise linger as garbage
/// until the next full collection.
/// </summary>
internal sealed unsafe class Pixels : IDisposable
{
    private const uint LeastOpaque = 0xFF000000;

    // How far a clearing keeps from the nearest pixel that shows: a sample blends the texels up to one and a half away.
    private const float ClearingMargin = 2;

    // Narrower holes save too little filling to be worth the extra triangles.
    private const float LeastHole = 0.1f;

    private uint* data;
    private Clearing? clearing;

    private Pixels(Int2 size, bool isCleared)
    {
        Size = size;
        nuint count = (nuint)size.X * (nuint)size.Y;
        data = (uint*)(isCleared ? NativeMemory.AllocZeroed(count, sizeof(uint)) : NativeMemory.Alloc(count, sizeof(uint)));
    }

    ~Pixels() => Free();

    public Int2 Size { get; }

    public Span<uint> Data => data is null
        ? throw new ObjectDisposedException(nameof(Pixels))
        : new(data, Size.X * Size.Y);

    public bool IsOpaque => !Data.ContainsAnyInRange(0u, LeastOpaque - 1);

    /// <summary>Where a square picture is clear about its centre, as in a ring; drawn in part, it need not fill there.</summary>
    public Clearing Clearing => clearing ??= FindClearing();

    /// <summary>Pixels whose values are whatever the memory held, for a caller that fills every one.</summary>
    public static Pixels Unfilled(Int2 size) => new(size, isCleared: false);

    public static Pixels Draw(Int2 size, Action<SKCanvas> draw)
    {
        var pixels = new Pixels(size, isCleared: true);
        using var surface = SKSurface.Create(new(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)pixels.data);
        draw(surface.Canvas);
        return pixels;
    }

    /// <summary>A copy with its outermost pixels doubled, so that filtering never reaches a neighbour in an atlas.</summary>
    public Pixels Padded()
    {
        var outer = Size + new Int2(2, 2);
        var padded = Unfilled(outer);
        Span<uint> from = Data, to = padded.Data;
        for (int y = 0; y < outer.Y; y++)
        {
            var row = from.Slice(Math.Clamp(y - 1, 0, Size.Y - 1) * Size.X, Size.X);
            var target = to.Slice(y * outer.X, outer.X);
            row.CopyTo(target[1..]);
            (target[0], target[^1]) = (row[0], row[^1]);
        }
        return padded;
    }

    private Clearing FindClearing()
    {
        if (Size.X != Size.Y) return Clearing.None;
        var pixels = Data;
        float centre = Size.X / 2f, nearest = float.MaxValue, farthest = -1;
        // In a row, the pixels that show nearest the centre are the last one left of it and the first one right of it, and
        // those farthest are the row's first and last: only they are measured.
        int middle = (Size.X + 1) / 2;
        for (int y = 0; y < Size.Y; y++)
        {
            var row = pixels.Slice(y * Size.X, Size.X);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            float dy = y + 0.5f - centre;
            int left = row[..middle].LastIndexOfAnyExcept(0u), right = row[middle..].IndexOfAnyExcept(0u);
            foreach (int x in (ReadOnlySpan<int>)[first, row.LastIndexOfAnyExcept(0u), left, right < 0 ? -1 : middle + right])
            {
                if (x < 0) continue;
                float distance = dy * dy + (x + 0.5f - centre) * (x + 0.5f - centre);
                (nearest, farthest) = (MathF.Min(nearest, distance), MathF.Max(farthest, distance));
            }
        }
        if (farthest < 0) return Clearing.None;
        float hole = (MathF.Sqrt(nearest) - ClearingMargin) / Size.X;
        return new(hole is >= LeastHole and < 0.5f ? hole : 0, (MathF.Sqrt(farthest) + ClearingMargin) / Size.X);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(data);
        data = null;
    }
}

/// <summary>
/// Where a square picture is clear about its centre, in shares of its side: every sample within <see cref="Hole"/> of the
/// centre and every one past <see cref="Reach"/> comes out clear.
/// </summary>
internal readonly record struct Clearing(float Hole, float Reach)
{
    public static readonly Clearing None = new(0, float.PositiveInfinity);
}
