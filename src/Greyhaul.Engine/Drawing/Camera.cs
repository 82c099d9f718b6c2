namespace Greyhaul.Engine;

/// <summary>Looks straight at the world from its node's position. The newest running camera fills the window.</summary>
public sealed class Camera : Component
{
    private bool hasPreloaded;

    public static Camera? Main
    {
        get
        {
            Camera? newest = null;
            foreach (var camera in World.Current.All<Camera>())
                if (camera.IsRunning) newest = camera;
            return newest;
        }
    }

    /// <summary>Half the height of what it sees, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    /// <summary>What it sees of the world.</summary>
    public Rect View => Rect.Around(Node.Position, World.Display.Size / PixelsPerUnit);

    public float PixelsPerUnit => World.Display.Size.Y / (2 * OrthographicSize);

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel + Corner) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => point * PixelsPerUnit - Corner;

    /// <summary>
    /// The lower left of the view, in world pixels. On whole pixels, so that what is still stays on the same pixels as the
    /// camera moves, and a picture of it kept from an earlier frame fits.
    /// </summary>
    private Vector2 Corner => Vector2.Round(View.Min * PixelsPerUnit);

    /// <summary>Preloads every sprite in the world, seen or not. A camera does this by itself when it first draws.</summary>
    public void PreloadWorld()
    {
        hasPreloaded = true;
        foreach (var renderer in World.All<Renderer>())
            if (!IsOnCanvas(renderer.Node)) renderer.Preload(PixelsPerUnit * renderer.Node.Matrix.Y.Length());

        static bool IsOnCanvas(Node? node) => node is not null && (node.IsInterface || IsOnCanvas(node.Parent));
    }

    internal void Draw(DrawList list)
    {
        if (!hasPreloaded) PreloadWorld();
        list.Background = Background;
        var toPixels = Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(-Corner);
        World.Service<SpritePainter>().PaintScenes(World.Scenes, list, toPixels, View);
    }
}
