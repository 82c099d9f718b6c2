namespace Greyhaul.Engine;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public Material? Material { get; set; }

    /// <summary>When set, the sprite repeats at its own size over this area, starting from the node's position.</summary>
    public Rect? TiledArea { get; set; }

    public override Rect LocalBounds => Area.Transformed(Mirror);

    private Rect Area => TiledArea ?? Sprite?.Bounds ?? default;
    private Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>A new node that shows a sprite.</summary>
    public static SpriteRenderer Create(string name, Node? parent, Sprite? sprite = null, int order = 0, Vector2 at = default) =>
        new Node(name, parent) { LocalPosition = at }.Add(new SpriteRenderer { Sprite = sprite, Order = order });

    public override void Preload(float pixelsPerUnit)
    {
        if (Sprite is not null) World.Display.Preload([Sprite], pixelsPerUnit, TiledArea is not null);
    }

    protected override void Draw(DrawList list)
    {
        if (Sprite is null) return;
        if (FlipX || FlipY) list.Transform = Mirror * list.Transform;
        Rect? uv = TiledArea is { } tiled ? new(tiled.Min / Sprite.Size, tiled.Max / Sprite.Size) : null;
        list.Sprite(Sprite, Area, Color, uv, Material);
    }
}
