namespace Greyhaul.Engine;

/// <summary>Shows world sprites, such as a figure or a gun, inside the interface. Hang them below <see cref="Stage"/>.</summary>
public class SpriteView : Widget
{
    public SpriteView() => Stage = new("Stage", this);

    /// <summary>Its space is in world units.</summary>
    public Node Stage { get; }

    /// <summary>The part of the stage that is fitted into the widget's rectangle.</summary>
    public Rect Frame { get; set => Change(ref field, value); } = Rect.Around(Vector2.Zero, Vector2.One);

    public Color Tint { get; set; } = Color.White;

    protected override void ArrangeChildren(Rect area)
    {
        base.ArrangeChildren(area);
        float scale = MathF.Max(area.Fit(Frame.Size).Width / Frame.Width, 0.001f);
        (Stage.LocalScale, Stage.LocalPosition) = (new(scale), area.Center - Frame.Center * scale);
    }

    protected override void Draw(DrawList list)
    {
        var tint = list.Tint;
        list.Tint *= Tint;
        World.Service<SpritePainter>().PaintBelow(Stage, list);
        (list.Tint, list.Transform) = (tint, Matrix);
    }
}
