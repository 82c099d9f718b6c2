/*
 * Plans a change of a gun's modifications and carries it out on demand. Each choice in a selector
 * is fitted to ActiveGun, a private copy, and UpdateGun then works out a new GunRefit against the
 * real item, whose result feeds the picture, the figures and the price. ButtonCollect pays for the
 * latest plan and applies it, then closes this panel and the information panel.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The workbench on which a gun's modifications are chosen. The gun is not touched until it is assembled.</summary>
public sealed class PanelAssemblingGun : ItemPanel
{
    public const string Title = "Assembly.Title", CollectKey = "Assembly.Collect";

    private readonly PlacedObject ActiveItem;
    private readonly Gun ActiveGun;
    private readonly ItemPicture TargetGun = new() { WarnsOfNoAmmunition = false, Fill = new(0.78f, 0.42f) };
    private readonly ParameterList ListParametrs = new();
    private readonly Label TextPrice = Ui.Value().Font(Theme.TitleSize).Bold();
    private GunRefit refit;

    private PanelAssemblingGun(PlacedObject item, Gun gun) : base(SceneNames.AssemblingGun, item)
    {
        (ActiveItem, ActiveGun) = (item, gun.Copy());
        var bench = PanelUi.Showcase(Ui.Backdrop("Ui/workbench_mat"), TargetGun).Pad(1).With(it => it.Clips = true);
        ChangerModificationsGunsButton[] selectors = [.. Gun.Slots.Where(gun.Uses).Select(slot =>
            bench.AddChild(new ChangerModificationsGunsButton(gun, slot, TargetGun, part => ChangeModificationsGuns(part, slot))))];
        // A click beside an open list folds it, as it does a dropdown's.
        Clicked += () => Array.ForEach(selectors, selector => selector.Fold());
        var side = Ui.Panel(
            Ui.Value(item.CurrentLoot.GetShortName()).Font(Theme.TitleSize).Bold(),
            ListParametrs,
            Ui.Spring(),
            Ui.Caption("Assembly.Hint").Wrapped(),
            Ui.Divider(),
            Ui.Row(Ui.Text("Assembly.Cost").Grow(), Ui.Amount(Ui.MoneyIcon, TextPrice)),
            Ui.PrimaryButton(CollectKey, ButtonCollect, "assemble").Tall(64));
        var page = Present(Ui.Page(Title, Ui.Row(bench.Grow(), side.Wide(480)).Spaced(24).Grow()));
        page.Header.AddChild(PanelUi.Balance(Currency.Money));
        refit = UpdateGun();
    }

    public int Price => refit.Price;

    public static void StartAssemblingGun(PlacedObject gun) => ItemPanels.Open(SceneNames.AssemblingGun, gun.CurrentLoot, gun);

    /// <summary>
    /// On null, ItemPanels puts up no panel.
    /// </summary>
    internal static PanelAssemblingGun? For(PlacedObject item)
    {
        if (item.Definition is Gun gun) return new(item, gun);
        World.Current.Log.Error("No Gun");
        return null;
    }

    private void ChangeModificationsGuns(ModificationsGuns? modification, TypeModificationsGuns slot)
    {
        // The part that Fit returns is dropped, as this gun is only a sketch; GunRefit collects
        // what comes off the real one.
        ActiveGun.Fit(slot, modification);
        refit = UpdateGun();
    }

    private GunRefit UpdateGun()
    {
        // Planned from the unchanged item each time, so costs do not add up: choosing a part that
        // must be bought for 500 and then the old one again brings the price back to 0.
        var planned = new GunRefit(ActiveItem, ActiveGun, Inventory);
        (TargetGun.Item, TextPrice.Text) = (planned.Result, Amounts.Text(planned.Price));
        ListParametrs.Fill(planned.Result);
        return planned;
    }

    private void ButtonCollect()
    {
        var price = new Price(Currency.Money, Price);
        // Checked apart from the payment, so that a refusal by TryPayIf can be reported as a lack
        // of room.
        if (!Wallet.CanAfford(price)) PanelSmallInfo.Say(InventoryTexts.NoMoney);
        else if (!Wallet.TryPayIf(price, refit.TryApply)) PanelSmallInfo.Say(InventoryTexts.NoStorage);
        else
        {
            Close();
            PanelInfoItem.CloseInfo();
            PanelSmallInfo.Say("SmallInfo.Assemb");
        }
    }
}
