namespace Greyhaul.Engine;

public enum ImageFit
{
    /// <summary>The whole picture, as large as fits.</summary>
    Contain,

    /// <summary>The whole rectangle, with the picture cropped.</summary>
    Cover,
}

/// <summary>How an image shows the part of itself that <see cref="Image.FillAmount"/> asks for.</summary>
public enum FillMethod { Horizontal, Radial }

/// <summary>Shows a sprite; without one it shows nothing. It asks for no room of its own.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Sprite? Sprite { get; set; } = sprite;
    public Color Color { get; set; } = Color.White;
    public ImageFit Fit { get; set; }
    public Material? Material { get; set; }

    /// <summary>When set, the picture repeats at this size from the lower left corner.</summary>
    public Vector2? TileSize { get; set; }

    /// <summary>The share that is drawn: from the left, or clockwise from the top.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    protected override void Draw(DrawList list)
    {
        if (Sprite is null) return;
        var (area, uv) = Placement(Sprite.PixelSize, Padding.Inside(Rect));
        float fill = Math.Clamp(FillAmount, 0, 1);
        if (FillMethod == FillMethod.Horizontal) (area, uv) = (LeftPart(area, fill), LeftPart(uv, fill));
        Sector? sector = FillMethod == FillMethod.Radial && fill < 1 ? new(90, -360 * fill) : null;
        list.Sprite(Sprite, area, Color, uv, Material, sector, snap: true);
    }

    private static Rect LeftPart(Rect rect, float share) => rect with { Max = rect.PointAt(new(share, 1)) };

    private (Rect Area, Rect Uv) Placement(Vector2 shape, Rect room) => (TileSize, Fit) switch
    {
        ({ } tile, _) => (room, new(Vector2.Zero, room.Size / tile)),
        (_, ImageFit.Contain) => (room.Fit(shape), Rect.Unit),
        _ => (room, Rect.Around(Anchor.Center, room.Size / room.Cover(shape).Size)),
    };
}
