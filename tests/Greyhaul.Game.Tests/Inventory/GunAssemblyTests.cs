/*
 * Drives the gun bench through its buttons: opening it needs a workbench, parts are chosen slot by
 * slot, and collecting pays for them, fits them and closes the bench. A test places a gun by its
 * hash, calls OpenBench, then Choose, then clicks the collect key, in that order. Results are read
 * from the toast, the stash text and the saved profile.
 */
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class GunAssemblyTests : PanelTest
{
    /// <summary>
    /// Reads back as a tarn with a tarn_30 magazine holding 17 cartridges and optique_5 in the Aim
    /// slot; the field after it, empty here, takes a muzzle device.
    /// </summary>
    private const string Carbine = "G.tarn.tarn_30.17.optique_5...";

    private PanelAssemblingGun? Panel => Ada.World.Find<PanelAssemblingGun>();

    [Fact]
    public void Stashed_parts_are_free_the_rest_is_bought_and_what_comes_off_is_kept()
    {
        int price = Ada.World.Assets.Find<ModificationsGuns>("drover_60", "Magazine")!.Price;
        // One short of the magazine's price, so the first collect is refused; the later price + 5
        // must leave exactly 5.
        Ada.Having(money: price - 1);
        Ada.Put(Stash, Ada.Ask(() => Loot.GetHashSave(new(Ada.World.Assets.Find<ModificationsGuns>("collimator_3", "Aim")))));
        OpenBench(Put(Stash, Carbine, 0, 20));
        Choose("Aim", "collimator_3");
        Assert.Equal(0, Panel!.Price);
        Choose("Magazine", "drover_60");
        Assert.Empty(Ada.ClippedTexts);

        Ada.Click(PanelAssemblingGun.CollectKey);
        AssertToast(InventoryTexts.NoMoney);
        Ada.Having(money: price + 5).Click(PanelAssemblingGun.CollectKey).Step(2);
        Assert.Null(Panel);
        Assert.Null(Ada.World.Find<PanelInfoItem>());
        Ada.Restart();

        Assert.Equal(("optique_5, tarn 0/60, tarn_30 17/30", 5), (Stashed, Ada.Profile.money));
        Assert.Equal("collimator_3", ((Gun)Find("tarn").Definition).Aim?.StoredName);
    }

    [Fact]
    public void Going_back_to_the_fitted_magazine_keeps_its_cartridges()
    {
        OpenBench(Wear(Carbine).Held!);
        // The empty entry takes the magazine off, and choosing tarn_30 again must bring back the
        // fitted one with its 17 cartridges, leaving nothing in the stash.
        Choose("Magazine", "");
        Choose("Magazine", "tarn_30");
        Ada.Click(PanelAssemblingGun.CollectKey);

        AssertToast("SmallInfo.Assemb");
        Assert.Equal((17, ""), (Window.ActivePackCharacter.FIRST_GUN!.Magazine!.CountBullets, Stashed));
    }

    [Theory]
    [InlineData("Aim", "collimator_3")]
    [InlineData("MuzzleDevice", "muzzledevice_4")]
    public void With_a_full_stash_nothing_is_changed_or_paid(string slot, string part)
    {
        Ada.Having(money: 90_000);
        var gun = Put(Stash, Carbine, 0, 22);
        // Filled after the gun is placed, so the old sight has no free cell to go to, and neither
        // has a gun made longer by the muzzle device.
        FillStash();
        string before = Stash.Save();
        OpenBench(gun);
        Choose(slot, part);
        Ada.Click(PanelAssemblingGun.CollectKey).Step(2);

        AssertToast(InventoryTexts.NoStorage);
        Assert.NotNull(Panel);
        Assert.Equal((before, 90_000), (Stash.Save(), Ada.SavedProfile().money));
    }

    [Fact]
    public void A_gun_that_outgrows_its_place_moves()
    {
        Ada.Having(money: 90_000);
        OpenBench(Put(Stash, Carbine, 3, 20));
        Choose("MuzzleDevice", "muzzledevice_4");
        Ada.Click(PanelAssemblingGun.CollectKey);

        // With the muzzle device the gun is 5 cells wide and can't stay at column 3, so it ends at
        // column 0.
        Assert.Equal((0, 5), (Find("tarn").origin.X, Find("tarn").Place.Size.X));
    }

    [Fact]
    public void A_click_beside_or_escape_folds_an_open_list_before_it_closes_the_bench()
    {
        OpenBench(Put(Stash, Carbine, 0, 20));
        // The empty entry belongs to the Aim list, so whether it is shown tells whether the list
        // is open.
        var (selector, none) = (ButtonIn<PanelAssemblingGun>("GunSlot.Aim")!, ButtonIn<PanelAssemblingGun>("Aim.")!);
        Ada.Click(selector).ClickAt(Panel!.ScreenRect.Center).Step();
        Assert.False(none.IsShown);

        Ada.Click(selector).Press(Key.Escape).Step();
        Assert.False(none.IsShown);
        Assert.NotNull(Panel);
        Ada.Press(Key.Escape).Step(2);
        Assert.Null(Panel);
    }

    private void OpenBench(PlacedObject gun)
    {
        OpenInfo(gun);
        // This first click is made without a workbench and must end in the toast; the same button
        // opens the bench once level 1 is stored.
        Ada.Click(PanelAssemblingGun.Title);
        AssertToast("SmallInfo.Workbench1");
        BuildWorkbench(1);
        Ada.Click(PanelAssemblingGun.Title).Step(2);
    }

    private void Choose(string slot, string part) =>
        Ada.Click(ButtonIn<PanelAssemblingGun>($"GunSlot.{slot}")!).Click($"{slot}.{part}");
}
