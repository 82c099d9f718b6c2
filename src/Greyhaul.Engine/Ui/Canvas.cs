namespace Greyhaul.Engine;

/// <summary>
/// The root of a screen. It covers the window and is scaled so that it is at least 1920 by 1080 units.
/// It may hang below any node, whose lifetime it then shares, though not its transform.
/// </summary>
public sealed class Canvas : Widget
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public Canvas(int order, params ReadOnlySpan<Widget> children) : base(children)
    {
        Order = order;
        Fit();
    }

    /// <summary>A canvas with a higher order lies on top; among equals, the newer one.</summary>
    public int Order { get; set; }

    /// <summary>Window pixels in one unit.</summary>
    public float ScaleFactor => LocalScale.X;

    private protected override Node? Carrier => null;

    public override void UpdateLayout() => Fit();

    private void Fit()
    {
        var window = World.Display.Size;
        float scale = MathF.Max(MathF.Min(window.X / ReferenceSize.X, window.Y / ReferenceSize.Y), 0.01f);
        if (ScaleFactor != scale || LocalPosition != window / 2) (LocalPosition, LocalScale) = (window / 2, new(scale));
        Arrange(new(Vector2.Zero, window / scale));
    }
}
