namespace Greyhaul.Game.Raid;

/// <summary>
/// Paints flat layers one over the other as a still picture, under everything that stands or moves, so that the renderer
/// can keep it painted rather than lay every tile, decal and glow again each frame.
/// </summary>
internal sealed class FlatLayers(params FlatLayer[] layers) : Renderer, IStillPicture
{
    public override Rect LocalBounds
    {
        get
        {
            var bounds = layers[0].Bounds;
            foreach (var layer in layers) bounds = bounds.Union(layer.Bounds);
            return bounds;
        }
    }

    public override void Preload(float pixelsPerUnit)
    {
        foreach (var layer in layers) layer.Preload(World.Display, pixelsPerUnit);
    }

    public void Paint(DrawList list)
    {
        // A layer leaves the list's transform at its last picture.
        var toPixels = list.Transform;
        foreach (var layer in layers)
        {
            list.Transform = toPixels;
            layer.Paint(list);
        }
    }

    protected override void Draw(DrawList list) => list.Still(this);
}
