namespace Greyhaul.Engine;

/// <summary>The window as the game sees it. The program sets the size and honours the rest.</summary>
public sealed class Display
{
    /// <summary>In pixels.</summary>
    public Vector2 Size { get; set; } = new(1920, 1080);

    public int TargetFrameRate { get; set; } = 60;
    public bool VerticalSync { get; set; }

    /// <summary>The pointer is drawn as a crosshair, for aiming.</summary>
    public bool ShowsCrosshair { get; set; }

    /// <summary>
    /// Whether pictures that were shown or preloaded are still being made; a loading screen waits for that to end.
    /// </summary>
    public bool IsRasterising
    {
        get => field || Preloads.Count > 0;
        set;
    }

    /// <summary>Set by a program that draws. Without it nothing is preloaded, and so nothing is waited for.</summary>
    public bool HasRenderer { get; set; }

    /// <summary>What the renderer has yet to take up.</summary>
    public Queue<(Sprite Sprite, float PixelsPerUnit, bool IsTiled)> Preloads { get; } = [];

    /// <summary>Has sprites made ready in the background, so that they are there the moment they are first shown.</summary>
    public void Preload(IEnumerable<Sprite> sprites, float pixelsPerUnit, bool isTiled = false)
    {
        if (!HasRenderer) return;
        foreach (var sprite in sprites) Preloads.Enqueue((sprite, pixelsPerUnit, isTiled));
    }
}
