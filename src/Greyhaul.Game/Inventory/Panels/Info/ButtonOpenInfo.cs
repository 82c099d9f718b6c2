/*
 * Opens the information panel for the item it is given, and is enabled only while that item's
 * information is not marked as hidden.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>Opens the information panel for the selected item.</summary>
public sealed class ButtonOpenInfo() : ActionButton(Theme.PlainButton, Key, "info")
{
    public const string Key = "Button.Info";

    protected override ButtonLook LookFor(PlacedObject item) => EnabledIf(!item.itemInfo.IsHidden);

    protected override void Act(PlacedObject item) => PanelInfoItem.StartItemInfo(item);
}
