/*
 * Shows the picture and name of the item that is selected or dragged, above a row of action
 * buttons. Follow ties the bar to the drag and drop system, whose two events both end in Show. It
 * has to be called before rotating can work, since the system is null until then; the rotate
 * button stays hidden until a drag begins.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Inventory;

/// <summary>The item in hand, selected or dragged, over the buttons that act on it.</summary>
public sealed class ActionBar : Stack
{
    private const float SideButtonWidth = 168;

    private readonly ItemPicture picture = new() { Fill = Vector2.One };
    private readonly Label title = Ui.Value().Bold(), hint = Ui.Caption("Inventory.Hint");
    private readonly Widget well;
    private readonly Button buttonRotate;
    private readonly Stack buttons = Ui.Row(new ButtonUseLoot().Grow(), new ButtonOpenInfo().Grow(), new ButtonDropLoot().Grow());
    private InventoryTetrisDragDropSystem system = null!;

    internal ActionBar() : base(isRow: false)
    {
        (Background, Padding, CatchesPointer) = (LobbyInventory.Surface, 16, true);
        buttonRotate = Ui.Button("Button.Rotate", () => system.Rotate(), "rotate");
        well = Ui.Well(picture).Pad(4).Sized(88, Theme.ControlHeight);
        var side = new Widget(new ButtonOpenBox(), buttonRotate.Pad(new(8, 0)).Hidden()).Wide(SideButtonWidth);
        AddChild(Ui.Row(well, new Widget(title, hint).Grow(), side).Spaced(12));
        AddChild(buttons);
        Show(null);
    }

    internal void Follow(InventoryTetrisDragDropSystem system)
    {
        this.system = system;
        system.SelectionChanged += Show;
        // The end of a drag arrives as null, which empties the bar and hides the rotate button
        // again.
        system.DragChanged += item =>
        {
            Show(item);
            buttonRotate.SetShown(item is not null);
        };
    }

    private void Show(PlacedObject? view)
    {
        // A hidden item must not give itself away, so it shows neither picture nor name. The hint
        // depends on the view alone and therefore stays off for it too.
        var item = view is { itemInfo.IsHidden: false } ? view.CurrentLoot : null;
        (picture.Item, title.Text, well.Active, hint.Active) = (item, item?.GetName() ?? "", item is not null, view is null);
    }
}
