namespace Greyhaul.Game.Raid;

/// <summary>Many pictures that lie flat and never move, painted in the order they were laid.</summary>
internal sealed class FlatLayer
{
    private readonly List<Picture> pictures = [];

    /// <summary>What the pictures cover, in the layer's space.</summary>
    public Rect Bounds { get; private set; }

    public void Stamp(Sprite sprite, Matrix3x2 pose, Color? tint = null, Material? material = null) =>
        Lay(new(sprite, sprite.Bounds, Rect.Unit, pose, tint ?? Color.White, material));

    /// <summary>Repeats a picture over an area. Without a pose, neighbouring areas continue each other's pattern.</summary>
    public void Tile(Sprite sprite, Rect area, Matrix3x2? pose = null)
    {
        var repeats = new Rect(area.Min / sprite.Size, area.Max / sprite.Size);
        Lay(new(sprite, area, repeats, pose ?? Matrix3x2.Identity, Color.White, null));
    }

    /// <summary>Repeats a picture over an area, starting from the area's own corner.</summary>
    public void Band(Sprite sprite, Rect area) =>
        Tile(sprite, new(Vector2.Zero, area.Size), Matrix3x2.CreateTranslation(area.Min));

    public void Preload(Display display, float pixelsPerUnit)
    {
        var uses = pictures.Select(picture => (picture.Sprite, Scale: picture.Pose.Y.Length(), IsTiled: picture.Uv != Rect.Unit));
        foreach (var (sprite, scale, isTiled) in uses.Distinct()) display.Preload([sprite], pixelsPerUnit * scale, isTiled);
    }

    public void Paint(DrawList list)
    {
        var toPixels = list.Transform;
        Matrix3x2.Invert(toPixels, out var toLayer);
        var view = list.Clip.Transformed(toLayer);
        foreach (var picture in pictures)
        {
            if (!picture.Covers.Overlaps(view)) continue;
            list.Transform = picture.Pose * toPixels;
            list.Sprite(picture.Sprite, picture.Area, picture.Tint, picture.Uv, picture.Material);
        }
    }

    private void Lay(Picture picture)
    {
        pictures.Add(picture);
        Bounds = Bounds.Union(picture.Covers);
    }

    private sealed record Picture(Sprite Sprite, Rect Area, Rect Uv, Matrix3x2 Pose, Color Tint, Material? Material)
    {
        public Rect Covers { get; } = Area.Transformed(Pose);
    }
}
