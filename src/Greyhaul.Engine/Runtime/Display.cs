namespace Greyhaul.Engine;

/// <summary>The window as the game sees it. The program sets the size and honours the rest.</summary>
public sealed class Display
{
    /// <summary>In pixels.</summary>
    public Vector2 Size { get; set; } = new(1920, 1080);

    public int TargetFrameRate { get; set; } = 60;
    public bool VerticalSync { get; set; }
}
