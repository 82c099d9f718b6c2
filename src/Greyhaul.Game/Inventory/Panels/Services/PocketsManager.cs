/*
 * Draws a card for one protect case, with its name, picture, inner size and premium price, and
 * sells that case from its button. The inventory is looked up at the click, and the purchase
 * reports its outcome as a short message.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The offer of one protect case.</summary>
public sealed class PocketsManager : Stack
{
    internal PocketsManager(ProtectCase offered) : base(isRow: false)
    {
        (Case, Background, Padding, Gap) = (offered, Theme.Card, 16, 12);
        AddChild(Ui.Text(Case.ShortName).Bold().Centered());
        AddChild(PanelUi.Showcase(new Image(Case.sprite)).Pad(24).Tall(208));
        AddChild(Ui.Row(
            Ui.Amount("inventory", Ui.Value($"{Case.SizeSpace.X}x{Case.SizeSpace.Y}")).Grow(),
            Ui.Amount(Ui.PremiumIcon, Ui.Value($"{Case.Price}").Bold())));
        buttonBay = AddChild(Ui.PrimaryButton("Button.Buy", BayCase));
    }

    public ProtectCase Case { get; }
    public Button buttonBay { get; }

    /// <summary>Buys the case into its slot or, when that is taken, into the stash.</summary>
    private void BayCase()
    {
        var (inventory, price) = (Require<LobbyInventory>(), Price.Premium(Case.Price));
        // The slot is preferred while it is empty; otherwise the case goes to the stash, and the
        // one in the slot stays.
        var grid = inventory.ItemProtectCaseTetris.Held is null ? inventory.ItemProtectCaseTetris : inventory.StorageTetris;
        // Funds are checked first, so that a failure of the combined payment and placement below
        // can be reported as a lack of room. The placed item is a copy, which keeps the offer
        // apart from what is bought.
        if (!Wallet.CanAfford(price)) PanelSmallInfo.Say("Shop.Eth");
        else if (Wallet.TryPayIf(price, () => grid.AddPlaceItem(new Loot(Case.Copy())))) PanelSmallInfo.Say("Market.Bought");
        else PanelSmallInfo.Say(InventoryTexts.NoStorage);
    }
}
