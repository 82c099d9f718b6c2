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

    public Vector2 ScreenToWorld(Vector2 pixel) => View.Min + pixel / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - View.Min) * PixelsPerUnit;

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
        var toPixels = Matrix3x2.CreateTranslation(-View.Min) * Matrix3x2.CreateScale(PixelsPerUnit);
        World.Service<SpritePainter>().PaintScenes(World.Scenes, list, toPixels, View);
    }
}
