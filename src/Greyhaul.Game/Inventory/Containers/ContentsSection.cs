/*
 * Stacks a heading, the visual of one slot's contents and a placeholder, and follows the slot
 * through HeldChanged. Refresh swaps only the placeholder and the short name; the visual itself is
 * filled and cleared elsewhere. Tools is the heading row, left open so that its owner can add to
 * it.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>The inside of the container in a slot under a heading, or its silhouette while the slot is empty.</summary>
internal sealed class ContentsSection : Stack
{
    private const float PlaceholderHeight = 3 * InventoryTetris.cellSize;

    private readonly Label model = Ui.Value().AsCaption();
    private readonly Widget placeholder;

    public ContentsSection(InventoryTetris slot) : base(isRow: false)
    {
        var silhouette = new Image(slot.BackgroundImage) { Color = Theme.Bone.Fade(0.12f) }.Sized(88, 88);
        placeholder = Ui.Column(silhouette, Ui.Caption("Inventory.NotWorn").Tinted(Theme.Steel).Centered()).Centered();
        placeholder.MinSize = new(0, PlaceholderHeight);
        placeholder.Grow().Background = Theme.Well with { Fill = Theme.Well.Fill.Fade(0.5f) };

        Tools = AddChild(Heading(slot.Name, slot.BackgroundImage));
        Tools.AddChild(model.Grow());
        // A slot with a rig visual shows that in place of the plain grid. One of the two must
        // exist before this constructor runs.
        AddChild(((Widget?)slot.ActiveTacticalRigVisual ?? slot.InventoryTetrisVisual)!.At(Anchor.TopLeft));
        AddChild(placeholder);
        slot.HeldChanged += Refresh;
    }

    public Stack Tools { get; }

    public static Stack Heading(string key, Sprite? icon) =>
        Ui.Row(new Image(icon) { Color = Theme.Muted }.Sized(24, 24), Ui.Text(key).Font(22).Bold()).Tall(32);

    private void Refresh(PlacedObject? worn) =>
        (placeholder.Active, model.Text) = (worn is null, worn?.CurrentLoot.GetShortName() ?? "");
}
