/*
 * Checks the item panel: what it shows, which actions it offers, and what taking parts off,
 * selling, skins and use do to the stash and the profile. A test puts an item in the stash or
 * wears it, opens the panel and clicks by button name. Where a result must last, the game is
 * restarted before it is read.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class ItemInfoTests : PanelTest
{
    private const string Carbine = "G.tarn.tarn_30.17.optique_5.muzzledevice_4..";

    [Fact]
    public void Every_item_on_show_fits_its_panel_and_offers_no_action()
    {
        // DistinctBy keeps the first loot of a stored name, so further copies in another state are
        // not opened.
        foreach (var item in Ada.Ask(() => DataGame.Instance!.AllLoot).DistinctBy(item => item.Definition.StoredName))
        {
            Ada.Do(() => PanelInfoItem.StartItemInfo(item)).Step(2);
            var panel = Assert.Single(Ada.Shown<PanelInfoItem>());
            Assert.Contains(Ada.Ask(item.GetName), Ada.Texts);
            Assert.DoesNotContain(panel.GetInChildren<Label>(), label => label.IsShown && label.IsClipped);
            // A bare loot is passed here, not an item placed in a grid, so close must be the sole
            // button that can be pressed.
            Assert.Equal("close", Assert.Single(panel.GetInChildren<Button>(), button => button.IsInteractable).Name);
        }
        Ada.Press(Key.Escape).Step(2);
        Assert.False(Ada.World.Scenes.IsLoaded(SceneNames.InfoItem));
        Assert.True(Window.IsShown);
    }

    [Fact]
    public void A_magazine_comes_off_with_its_cartridges_and_the_rest_can_be_sold()
    {
        Ada.Having(money: 0);
        OpenInfo(Put(Stash, Carbine, 0, 22));
        Ada.Click("GunSlot.Magazine").Click("Button.TakeOff");
        Assert.Equal("tarn 0/0, tarn_30 17/30", Stashed);
        // Read after the magazine is off and before the sale, so the expected money is a quarter
        // of the gun's price without it, rounded down by the integer division.
        int quarter = Find("tarn").CurrentLoot.GetPrice() / 4;

        Ada.Click(ButtonFastSell.Key).Step(2);
        Assert.Null(Ada.World.Find<PanelInfoItem>());
        Ada.Restart();

        Assert.Equal(("tarn_30 17/30", quarter), (Stashed, Ada.Profile.money));
    }

    [Fact]
    public void Nothing_comes_off_a_worn_gun_or_into_a_full_stash()
    {
        OpenInfo(Wear(Carbine).Held!);
        Ada.Click("GunSlot.Aim").Click("Button.TakeOff").Press(Key.Escape).Step(2);
        Assert.NotNull(((Gun)Window.ItemGunTetris.Held!.Definition).Aim);

        var stashed = Put(Stash, Carbine, 0, 22);
        // Filled once the gun is in, so the sight has nowhere to go. Unlike the worn gun above,
        // this refusal is also checked by its toast.
        FillStash();
        OpenInfo(stashed);
        Ada.Click("GunSlot.Aim").Click("Button.TakeOff");

        AssertToast(InventoryTexts.NoStorage);
        Assert.NotNull(((Gun)stashed.Definition).Aim);
    }

    [Fact]
    public void Only_a_bought_skin_is_offered_and_it_stays_on()
    {
        Ada.Do(() => Array.ForEach(["old_finish_1", "finish_2"], Records.AddPurchases));
        OpenInfo(Wear(Carbine).Held!);
        Ada.Click("GunSkin.Title");
        // Owning old_finish_1 must not offer finish_1, although the one name contains the other.
        Assert.Null(ButtonIn<PanelInfoItem>("finish_1"));

        Ada.Click("finish_2");
        Ada.Restart();

        Assert.Equal("finish_2", Window.ActivePackCharacter.FIRST_GUN!.Skin?.StoredName);
    }

    [Fact]
    public void Use_is_offered_only_when_it_would_help()
    {
        var bandage = Put(Stash, "L.bandage.2", 0, 24);
        OpenInfo(bandage);
        // Without a wound the button is absent, not merely disabled; the bleeding legs set below
        // make it appear.
        Assert.Null(ButtonIn<PanelInfoItem>(InventoryTexts.Use));

        Ada.Press(Key.Escape).Do(() => Window.Body.Set(Wound.BleedingLegs, true)).Step(2);
        OpenInfo(bandage);
        Ada.Click(ButtonIn<PanelInfoItem>(InventoryTexts.Use)!);

        // One of the two uses is spent, 2 to 1, and the wound is gone.
        Assert.Equal(("bandage 1", Database.NoDebuffs), (Stashed, Ada.Ask(Window.GetDebuff)));
    }

    [Theory]
    [InlineData("B.courier_pack.")]
    [InlineData("TR.tactical_rig_1.70.70.save_loo")]
    public void A_container_is_sold_only_when_empty(string container)
    {
        var slot = Wear(container);
        var bandage = Put(slot.InnerGrids[0], "L.bandage.2");
        OpenInfo(slot.Held!);
        Ada.Click(ButtonFastSell.Key);
        Assert.True(Ada.Carries("bandage"));

        // The panel is still open from the refused sale, so the same button sells the container
        // once the bandage is out.
        Ada.Do(bandage.Clear).Click(ButtonFastSell.Key);
        Assert.Null(slot.Held);
    }
}
