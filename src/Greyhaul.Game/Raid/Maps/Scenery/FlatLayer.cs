namespace Greyhaul.Game.Raid;

/// <summary>Many pictures that lie flat and never move, painted in the order they were laid, at the cost of one node.</summary>
internal sealed class FlatLayer : Renderer
{
    private readonly List<Picture> pictures = [];
    private Rect bounds;

    public override Rect LocalBounds => bounds;

    public void Stamp(Sprite sprite, Matrix3x2 pose, Color? tint = null, Material? material = null) =>
        Lay(new(sprite, sprite.Bounds, Rect.Unit, pose, tint ?? Color.White, material));

    /// <summary>Repeats a picture over an area. Without a pose, neighbouring areas continue each other's pattern.</summary>
    public void Tile(Sprite sprite, Rect area, Matrix3x2? pose = null) =>
        Lay(new(sprite, area, new(area.Min / sprite.Size, area.Max / sprite.Size), pose ?? Matrix3x2.Identity, Color.White, null));

    /// <summary>Stretches a picture over an area.</summary>
    public void Stretch(Sprite sprite, Rect area) => Lay(new(sprite, area, Rect.Unit, Matrix3x2.Identity, Color.White, null));

    protected override void Draw(DrawList list)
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
        bounds = bounds.Union(picture.Covers);
    }

    private sealed record Picture(Sprite Sprite, Rect Area, Rect Uv, Matrix3x2 Pose, Color Tint, Material? Material)
    {
        public Rect Covers { get; } = Area.Transformed(Pose);
    }
}
