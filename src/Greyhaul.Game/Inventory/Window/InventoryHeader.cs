/*
 * Lays out one row of controls in its constructor and exposes them, so that the inventory window
 * adds the tabs and writes the money, name and rank. The back button only raises Closed, and the
 * window does the closing.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>The top of the inventory window: the way back, the tabs, the money and the player's name and rank.</summary>
internal sealed class InventoryHeader : Stack
{
    public InventoryHeader() : base(isRow: true)
    {
        (Gap, Height) = (16, Theme.ControlHeight);
        ButtonClose = AddChild(Ui.IconButton("back", () => Closed?.Invoke()));
        AddChild(Tabs.Grow());
        BoxMoney = AddChild(Chip(Ui.Amount(Ui.MoneyIcon, TextMoney)));
        AddChild(Chip(Ui.Row(IconRank, NickName).Spaced(12)));
    }

    public event Action? Closed;

    public Button ButtonClose { get; }
    public Stack Tabs { get; } = Ui.Row();
    public Widget BoxMoney { get; }
    public Label TextMoney { get; } = Ui.Value().Bold();
    /// <summary>
    /// Rich text is off, so markup typed into a name shows as plain characters.
    /// </summary>
    public Label NickName { get; } = Ui.Value().With(label => label.IsRich = false);
    public Image IconRank { get; } = new Image().Sized(40, 40);

    private static Widget Chip(Widget content) => new(content) { Background = Theme.Panel, Padding = new(20, 0) };
}
