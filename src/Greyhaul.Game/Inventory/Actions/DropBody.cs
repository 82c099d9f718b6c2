using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// A place that stands for the character's body: medicine or food dropped on it is used. It glows while one is dragged.
/// </summary>
internal sealed class DropBody : Widget
{
    private readonly LobbyInventory inventory;

    public DropBody(LobbyInventory inventory, params ReadOnlySpan<Widget> content) : base(content)
    {
        (this.inventory, Name) = (inventory, nameof(DropBody));
        Dropped += _ => OnDrop();
    }

    private PlacedObject? InHand => inventory.DragDrop.draggingPlacedObject;
    private PlacedObject? Usable => InHand is { Definition: Lut lut } item && inventory.CheckUse(lut) ? item : null;

    protected override void DrawOver(DrawList list)
    {
        if (Usable is not null)
            list.Box(Rect, new BoxStyle(Theme.Good.Fade(IsHovered ? 0.22f : 0.06f), Theme.Good, Theme.Corner, 2));
    }

    private void OnDrop()
    {
        if (Usable is not { } item) return;
        inventory.DragDrop.CancelDrag();
        inventory.StartUseLoot(item);
    }
}
