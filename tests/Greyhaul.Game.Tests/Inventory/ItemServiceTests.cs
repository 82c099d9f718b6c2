/*
 * Covers services and goods the player pays for: treatment of the body, repair of armour and
 * protective cases. Several tests give one unit too little, expect a refusal, then give enough and
 * check what is left after a restart. The treatment tests start from OpenWounded, which sets a
 * known body before it opens the panel.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class ItemServiceTests : PanelTest
{
    /// <summary>
    /// Find can yield null, so the panel must be open before this is used.
    /// </summary>
    private PanelTreatment Treatment => Ada.World.Find<PanelTreatment>()!;

    private (int Health, string Wounds) Body => Ada.Ask(() => (Window.Body.TotalHealth, Window.GetDebuff()));

    [Fact]
    public void A_treatment_is_paid_for_ends_with_full_bars_and_lasts()
    {
        // 199 is the health missing after OpenWounded: 500 - 301.
        const int FullPrice =
            TreatmentBill.PriceHealBleending + TreatmentBill.PriceHealFracture + 199 * TreatmentBill.PriceHealUnitHealth;
        Ada.Having(money: FullPrice - 1);
        OpenWounded();
        Assert.Equal(FullPrice, Treatment.Price);
        Ada.Click(PanelTreatment.PayKey);
        // The refused payment leaves the body as it was. The text 1|0|0|0|1 matches the five flags
        // set in OpenWounded, of which the first and last are true.
        Assert.Equal((301, "1|0|0|0|1"), Body);

        Ada.Having(money: FullPrice + 7).Click(PanelTreatment.PayKey);
        Assert.True(Treatment.IsFilling);
        // Paying starts a fill that runs over time; 51 steps must be enough to end it.
        Ada.Step(51);
        Assert.False(Treatment.IsFilling);
        Assert.True(Ada.Sees("Treatment.Healthy"));
        Assert.DoesNotContain(Ada.Ask(() => LocalizationManager.Localize(PanelTreatment.PayKey, "0")), Ada.Texts);
        Ada.Restart();

        Assert.Equal(((500, Database.NoDebuffs), 7), (Body, Ada.Profile.money));
    }

    [Fact]
    public void The_treatment_follows_the_health_that_comes_back_and_charges_for_what_is_missing_when_paid()
    {
        Ada.Having(money: 100_000);
        OpenWounded();
        int opened = Treatment.Price;
        Ada.Pass(5);
        // Health and price are read in one Ask, so both belong to the same moment.
        var (health, price) = Ada.Ask(() => (Window.Body.TotalHealth, Treatment.Price));
        Assert.True(health > 301 && price < opened, $"{health} health for {price} after {opened}");
        // The dialog's own total, as it stands now and no longer as it was on opening.
        Assert.DoesNotContain("<size=50>301</size>/500", Ada.Texts);
        Assert.Contains(Ada.Texts, text => text.StartsWith("<size=50>3") && text.EndsWith("</size>/500"));

        var bill = Ada.Ask(() => TreatmentBill.For(Window.Body).Total);
        Ada.Click(PanelTreatment.PayKey);
        // Health may go on returning between the quote and the payment, so the charge may be up to
        // three health units below the quoted bill, but not above it.
        Assert.InRange(100_000 - Ada.Profile.money, bill - 3 * TreatmentBill.PriceHealUnitHealth, bill);
    }

    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 301)]
    public void An_advert_heals_only_when_watched_to_its_end(bool isWatched, int health)
    {
        Ada.Having(money: 100);
        Ada.Prefs.SetInt(RaidKeys.ShowInterstitial, 2);
        OpenWounded();
        Ada.Click(PanelTreatment.AdvertKey).Step();
        if (isWatched) Ada.FinishAdvert();
        else Ada.CloseAdvert();

        Assert.Equal((health, 100), (Body.Health, Ada.Profile.money));
        // An advert watched to its end resets the stored 2 to 0, while one closed early leaves it.
        Assert.Equal(isWatched ? 0 : 2, Ada.Prefs.GetInt(RaidKeys.ShowInterstitial));
        Assert.False(ButtonIn<PanelTreatment>(PanelTreatment.AdvertKey)!.IsInteractable);
    }

    /// <summary>
    /// Half of the 50 missing points is 25, so 30 becomes 55. At 5000 / 100 = 50 a point, 25 points
    /// make 1250, and the expected 625 is half of that.
    /// </summary>
    [Fact]
    public void A_repair_is_priced_by_the_points_it_restores() => Assert.Equal(new(55, 625),
        RepairQuote.For(new Armour { ArmorGlasses = 30, MaxArmorGlasses = 80, MaxArmorGlassesConstant = 100, Price = 5000 }, 50));

    [Fact]
    public void A_repair_needs_the_workbench_and_money_and_lowers_the_maximum()
    {
        var armour = Put(Stash, "A.armor_12.25.65", 0, 20);
        // Quoted before the repair, which changes the very points the quote is made from.
        int price = RepairQuote.For((Protection)armour.Definition, PanelRepair.RepairPercentage).Price;
        Ada.Having(money: price - 1);
        // Level 1 is too low for repairs, and the toast names level 2.
        BuildWorkbench(1);
        OpenInfo(armour);
        Ada.Click(PanelRepair.ButtonKey);
        AssertToast("SmallInfo.Workbench2");

        BuildWorkbench(2);
        // The info panel and the repair panel each have a button with this key, so the second
        // click is looked up inside PanelRepair.
        Ada.Click(PanelRepair.ButtonKey).Step(2).Click(ButtonIn<PanelRepair>(PanelRepair.ButtonKey)!);
        AssertToast(InventoryTexts.NoMoney);
        Ada.Having(money: price).Click(ButtonIn<PanelRepair>(PanelRepair.ButtonKey)!).Step(2);
        OpenInfo(armour);
        Assert.False(ButtonIn<PanelInfoItem>(PanelRepair.ButtonKey)!.IsInteractable);
        Ada.Restart();

        // From 25/65 the armour goes to 55/55: 30 points gained, the maximum lowered by 10, and
        // nothing left to repair.
        Assert.Equal(("armor_12 55/55", 0), (Stashed, Ada.Profile.money));
    }

    [Fact]
    public void A_case_goes_to_its_slot_then_to_the_stash_and_is_not_paid_for_without_room()
    {
        Ada.Click("CaseShop.Title");
        var offer = Ada.Shown<PocketsManager>().Single(offer => offer.Case.StoredName == "case_vault");
        int price = offer.Case.Price;
        Ada.Having(premium: price - 1).Click(offer.buttonBay);
        AssertToast("Shop.Eth");

        // Enough for three cases: the first goes to the slot, the second to the stash, and the
        // third is refused once the stash is full, so one price stays unspent.
        Ada.Having(premium: price * 3).Click(offer.buttonBay).Click(offer.buttonBay);
        FillStash();
        Ada.Click(offer.buttonBay);
        AssertToast(InventoryTexts.NoStorage);
        Ada.Restart();

        Assert.Equal(("case_vault", price), (Window.ItemProtectCaseTetris.Held?.Name, Ada.Profile.moneyDonat));
        Assert.Single(Stash.Placeds, item => item.Name == "case_vault");
    }

    private void OpenWounded() => Ada.Do(() =>
    {
        // These two changes leave a total of 301, the figure the treatment tests count on.
        Window.ChangeHealth(BodyPart.HEAD, 100);
        Window.ChangeHealth(BodyPart.LEGS, 0);
        Window.ChandgeDebuff(true, false, false, false, true);
    }).Click(PanelTreatment.Title);
}
