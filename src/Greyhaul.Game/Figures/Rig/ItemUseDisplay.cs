/*
 * Hangs an item's icon and a hand on each side of it under the figure's GunTarget. The constructor
 * fixes the icon's size and centring once; Pose then sets draw order, pulse, offset and shoulder
 * width for the view it is given. The hands are children of this node, so they move and pulse with
 * the icon.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>Medicine or food between a figure's two hands, pulsing slowly.</summary>
internal sealed class ItemUseDisplay : Node
{
    private const float IconScale = 0.65f, Height = -0.28f, SideShift = 0.2f, SideShoulders = 0.25f, HandsApart = 0.32f;
    private const float PulseRate = 0.1f, PulseSize = 0.03f;

    private readonly Figure figure;
    private readonly SpriteRenderer icon, left, right;

    public ItemUseDisplay(Figure figure, Loot item, SkinBody? skin) : base("UseLoot", figure.GunTarget)
    {
        this.figure = figure;
        var sprite = item.GetIcon();

        // Icons are drawn a unit to the cell; in the hands a kit of two cells is no larger than a bandage.
        var bounds = sprite?.Bounds ?? Rect.Unit;
        // Dividing by the longer side caps the icon at 0.65 times the item's factor: a 2 by 1 icon
        // at factor 1 gets scale 0.325.
        float scale = item.GetScaleFactor() * IconScale / MathF.Max(bounds.Width, bounds.Height);
        icon = SpriteRenderer.Create("icon", this, sprite, at: -bounds.Center * scale);
        icon.Node.LocalScale = new(scale);
        left = SpriteRenderer.Create("left_hairbruch", this, skin?.Hairbrush_3, at: new(-HandsApart, 0));
        right = SpriteRenderer.Create("right_hairbruch", this, skin?.Hairbrush_3, at: new(HandsApart, 0));
        right.FlipX = true;
    }

    public Node LeftHand => left.Node;
    public Node RightHand => right.Node;

    public void Pose(FigureView view)
    {
        var orders = HeldOrders.In(view);
        (icon.Order, left.Order, right.Order) = (orders.Item, orders.HandsOnItem, orders.HandsOnItem);
        LocalScale = new(1 + Motion.PingPong((float)Clock.Now * PulseRate, PulseSize));
        LocalPosition = new(view switch { FigureView.Left => -SideShift, FigureView.Right => SideShift, _ => 0 }, Height);
        // Views that are not from the side must put the normal width back, or the side view's
        // spread would stay.
        figure.SpreadShoulders(view.IsSide ? SideShoulders : Figure.Shoulder.X);
    }
}
