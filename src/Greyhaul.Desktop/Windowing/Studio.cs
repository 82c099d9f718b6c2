using Raylib_cs;
using SkiaSharp;

namespace Greyhaul.Desktop;

/// <summary>
/// The game's renderer for tools and benchmarks. It needs a display, and a process has one at a time, on one thread.
/// </summary>
public sealed class Studio : IDisposable
{
    private readonly Window window;
    private readonly Rasteriser rasteriser;
    private readonly FrameRenderer renderer;
    private readonly DrawList drawing = new() { KeepsStillPictures = true };

    /// <param name="windowSize">Opens a window for <see cref="Show"/>; photographs need none.</param>
    public Studio(Int2? windowSize = null)
    {
        var log = new Log();
        log.Written += entry => Console.Error.WriteLine(entry.Message);
        window = new(windowSize, isHidden: windowSize is null);
        rasteriser = new(cache: null, log);
        renderer = new(rasteriser, Fonts);
    }

    /// <summary>
    /// Whether each frame draws only what changed since the last, where the window allows it, as the game does. Off, every
    /// frame is drawn whole, to measure what that costs.
    /// </summary>
    public bool DrawsOnlyChanges { get; set; } = true;

    /// <summary>The typeface to give the worlds that are drawn here.</summary>
    public Fonts Fonts { get; } = new();

    /// <summary>
    /// One whole frame as the game runs it: step, make ready, present the frame before, and draw this one, which the next
    /// presents.
    /// </summary>
    /// <param name="aside">
    /// Work that is not the frame's, run while nothing is being drawn, so that it neither lengthens the frame nor gives the
    /// driver time to fill one in. The caller times it apart.
    /// </param>
    public void Show(World world, float seconds, Action? aside = null)
    {
        world.Display.Size = window.Size;
        world.Display.HasRenderer = true;
        world.Step(seconds, drawing);
        renderer.Prepare(drawing, world.Display, DrawsOnlyChanges && window.KeepsBackBuffer);
        window.Present(waitForMonitor: false);
        aside?.Invoke();
        renderer.Finish(drawing, world.Display, DrawsOnlyChanges && window.HoldsLastFrame);
        window.Submit();
    }

    /// <summary>
    /// Writes a PNG of the world at the size of its display, once every picture in it is sharp. No time passes.
    /// </summary>
    public unsafe void Photograph(World world, string path)
    {
        var size = Int2.Floor(world.Display.Size);
        var target = Raylib.LoadRenderTexture(size.X, size.Y);
        Raylib.BeginTextureMode(target);
        do Draw(world, 0, isLastFrameThere: false);
        while (world.Display.IsRasterising);
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        using (var pixels = new SKPixmap(new(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)image.Data))
        using (var file = File.Create(path))
            pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9));
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    public void Dispose()
    {
        renderer.Dispose();
        rasteriser.Dispose();
        window.Dispose();
    }

    private void Draw(World world, float seconds, bool isLastFrameThere)
    {
        world.Display.HasRenderer = true;
        world.Step(seconds, drawing);
        renderer.Render(drawing, world.Display, isLastFrameThere);
    }
}
