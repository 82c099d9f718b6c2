using System.Diagnostics;
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>
/// Has the driver make its variant of each shader for every state that frames draw with, a few at a time in the first
/// frames. Drawn in software, a variant is compiled when its state is first drawn with. Start-up's code, the compiler's
/// among it, is given back once the first screens are drawn, and a map draws with states that no screen before it did:
/// its kept ground, repeated pictures, whatever is painted into a texture. Compiled then, they brought some 20 MB of the
/// compiler's code back into memory at the moment the map's pictures arrive.
/// </summary>
internal sealed class ShaderStates : IDisposable
{
    // The driver makes a variant for a texture whose side is a power of two, across or down, and for one whose side isn't.
    private static readonly Int2[] Sides = [new(2, 2), new(3, 3), new(2, 3), new(3, 2)];

    private const Sampling EverySampling = Sampling.Exact | Sampling.RepeatX | Sampling.RepeatY;

    // Off the window's picture, which the states are drawn in without a pixel changed.
    private static readonly Rect OffWindow = new(new(-2, -2), new(-1, -1));

    private readonly Texture[] textures = Array.ConvertAll(Sides, side => new Texture(side, isAtlas: false));
    private readonly Texture target = new(Sides[0], isAtlas: false);
    private readonly uint framebuffer;
    private readonly Queue<(bool InTexture, Brush? Brush)> left = [];
    private bool isDisposed;

    public ShaderStates()
    {
        framebuffer = target.OpenFramebuffer();
        foreach (bool inTexture in (bool[])[false, true])
        {
            foreach (bool isOpaque in (bool[])[false, true])
            {
                left.Enqueue((inTexture, new(null, IsOpaque: isOpaque)));
                foreach (var texture in textures)
                    for (var sampling = Sampling.Smooth; sampling <= EverySampling; sampling++)
                        left.Enqueue((inTexture, new(texture, sampling, isOpaque)));
            }
            foreach (var texture in textures)
                foreach (var skin in textures)
                    foreach (var sampling in (Sampling[])[Sampling.Smooth, Sampling.Exact])
                        left.Enqueue((inTexture, new(texture, sampling, Skin: skin)));
        }
        // Part of a kept picture is cleared with a shader of the driver's own; the window's is cleared at the first frame.
        left.Enqueue((true, null));
    }

    public bool IsDone => left.Count == 0;

    /// <summary>Draws with the states left in turn, at least one, until the time allowed is spent.</summary>
    public void Draw(Batch batch, Vector2 windowSize, TimeSpan allowance)
    {
        if (IsDone) return;
        long start = Stopwatch.GetTimestamp();
        var (window, windowPixels) = (Rlgl.GetActiveFramebuffer(), Int2.Floor(windowSize));
        bool isInTexture = false;
        do
        {
            var (inTexture, brush) = left.Dequeue();
            if (inTexture != isInTexture) Target(inTexture ? framebuffer : window, inTexture ? target.Size : windowPixels);
            isInTexture = inTexture;
            var area = inTexture ? Rect.Unit : OffWindow;
            if (brush is not { } drawn)
            {
                StillCache.Clear(area, Color.Black);
                continue;
            }
            batch.Begin(inTexture ? target.Size : windowSize);
            batch.Confine(area);
            batch.Use(drawn);
            batch.Quad(area, Matrix3x2.Identity, Rect.Unit, 0, 0);
            batch.Flush();
        }
        while (!IsDone && Stopwatch.GetElapsedTime(start) < allowance);
        if (isInTexture) Target(window, windowPixels);
        if (IsDone) Dispose();
    }

    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        left.Clear();
        Rlgl.UnloadFramebuffer(framebuffer);
        target.Dispose();
        Array.ForEach(textures, texture => texture.Dispose());
    }

    private static void Target(uint framebuffer, Int2 size)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size.X, size.Y);
    }
}
