namespace Greyhaul.Engine;

/// <summary>Looks straight at the world from its node's position. The newest running camera fills the window.</summary>
public sealed class Camera : Component
{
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

    private float PixelsPerUnit => World.Display.Size.Y / (2 * OrthographicSize);

    public Vector2 ScreenToWorld(Vector2 pixel) => View.Min + pixel / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - View.Min) * PixelsPerUnit;

    internal void Draw(DrawList list)
    {
        list.Background = Background;
        var toPixels = Matrix3x2.CreateTranslation(-View.Min) * Matrix3x2.CreateScale(PixelsPerUnit);
        World.Service<SpritePainter>().PaintScenes(World.Scenes, list, toPixels, View);
    }
}
