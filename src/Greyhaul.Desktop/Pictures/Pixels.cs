using SkiaSharp;

namespace Greyhaul.Desktop;

/// <summary>A picture in memory: premultiplied RGBA, top row first.</summary>
internal sealed class Pixels(Int2 size, uint[] data)
{
    private const uint LeastOpaque = 0xFF000000;

    public Int2 Size => size;
    public uint[] Data => data;
    public bool IsOpaque { get; } = !data.AsSpan().ContainsAnyInRange(0u, LeastOpaque - 1);

    public static unsafe Pixels Draw(Int2 size, Action<SKCanvas> draw)
    {
        uint[] data = new uint[size.X * size.Y];
        fixed (uint* address = data)
        {
            using var surface = SKSurface.Create(new(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)address);
            draw(surface.Canvas);
        }
        return new(size, data);
    }

    /// <summary>A copy with its outermost pixels doubled, so that filtering never reaches a neighbour in an atlas.</summary>
    public Pixels Padded()
    {
        var outer = size + new Int2(2, 2);
        uint[] padded = new uint[outer.X * outer.Y];
        for (int y = 0; y < outer.Y; y++)
        {
            var from = data.AsSpan(Math.Clamp(y - 1, 0, size.Y - 1) * size.X, size.X);
            var to = padded.AsSpan(y * outer.X, outer.X);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
        return new(outer, padded);
    }
}
