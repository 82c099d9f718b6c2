/*
 * Shows what a repair would do to one protective item and carries it out when the button is
 * clicked. The constructor takes a single `RepairQuote`, and the points shown, the price shown,
 * the sum charged and the values written to the item all come from it. `StartRepair` opens the
 * panel for a placed item, and `Repair` pays, changes the item and closes the panel.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

/// <summary>Restores most of the missing points of an armour, a helmet or a rig, for money and a lower maximum.</summary>
public sealed class PanelRepair : ItemPanel
{
    public const string ButtonKey = "Button.Repair";
    public const int RepairPercentage = 75;

    private readonly Protection gear;
    private readonly RepairQuote quote;

    internal PanelRepair(PlacedObject item) : base(SceneNames.Repair, item)
    {
        gear = (Protection)item.Definition;
        // With a maximum of 80 and 40 points left, 75% of the missing 40 is 30, so the item ends
        // at 70 of 70. That is why the row below shows the same number on both sides of the slash.
        quote = RepairQuote.For(gear, RepairPercentage);
        var points = Ui.Row(
            Ui.Icon("shield", 32, Theme.Muted),
            Ui.Value(item.CurrentLoot.GetStatus()).Font(Theme.HeadingSize).Tinted(Theme.Muted),
            Ui.Icon("forward", 24, Theme.Muted),
            Ui.Value($"{quote.Points}/{quote.Points}").Font(Theme.TitleSize).Bold().Tinted(Theme.Good)).Spaced(12);
        var terms = Ui.Column(
            Ui.Value(item.CurrentLoot.GetName()).Bold().Wrapped(),
            Ui.Value($"{Loot.Translate("PanelRepair.Label")}:\n{RepairPercentage}%").AsCaption().Wrapped(),
            points,
            Ui.Caption("PanelRepair.Hint").Wrapped()).Spaced(12);
        var price = Ui.Value($"{Loot.Translate("Market.Price")}: {Amounts.Text(quote.Price)}").Bold();
        Present(Ui.Dialog("PanelRepair.Title",
            Ui.Row(PanelUi.Showcase(new ItemPicture(item.CurrentLoot)).Sized(256, 256), terms.Grow()).Spaced(24),
            Ui.Divider(),
            Ui.Row(Ui.Amount(Ui.MoneyIcon, price).Grow(), Ui.PrimaryButton(ButtonKey, Repair, "repair").Wide(256))))
            .Boxed(800).WithBalance(Currency.Money);
    }

    public static void StartRepair(PlacedObject item) => ItemPanels.Open(SceneNames.Repair, item.CurrentLoot, item);

    private void Repair()
    {
        // Nothing is charged once the item no longer belongs to a grid.
        if (Item is not { InventoryTetris: not null } item) return;
        bool isPaid = Wallet.TryPay(Price.Money(quote.Price), () =>
        {
            // Current and maximum points become equal, so a new quote for the same item finds
            // nothing missing until it is damaged again.
            gear.ArmorGlasses = gear.MaxArmorGlasses = quote.Points;
            item.UpdateIconAndText();
            SkillsManager.Instance.UpSkills(gear is Armour ? SkillKeys.RepairArmour : SkillKeys.RepairHelmet);
        });
        PanelSmallInfo.Say(isPaid ? "SmallInfo.Repaired" : InventoryTexts.NoMoney);
        // After a failed payment the panel stays open under the message, with the item unchanged.
        if (!isPaid) return;
        Close();
        PanelInfoItem.CloseInfo();
    }
}
