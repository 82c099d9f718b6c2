/*
 * Checks what using, equipping, unloading and dropping items does to the body, the equipment and
 * the save, and how recovery and weight behave. Most tests place an item, act on it by click or by
 * dropping it on the body, and read the result from the window, the character or the saved text.
 * Here the stash starts without the kit, so a single placed item can be asserted directly. The two
 * weight tests need no interface and work on Burden alone.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class UseTests : InventoryTest
{
    /// <summary>
    /// The first three numbers are the health of the body parts in enum order, followed by five
    /// ailment flags. With ai2, 145 rises to 150 for 5 points and leaves 95, while 3 points reach
    /// just 148 and use it up. A part at 0 is passed over, so the next one gains 20. The bandage
    /// clears one flag of several. The surv raises one lost part to 1 and leaves the other at 0.
    /// </summary>
    [Theory]
    [InlineData("L.ai2.100", "145 100 150 0|0|0|0|0", "150 100 150 0|0|0|0|0", "95")]
    [InlineData("L.ai2.3", "145 100 150 0|0|0|0|0", "148 100 150 0|0|0|0|0", null)]
    [InlineData("L.ai2.100", "0 180 150 0|0|0|0|0", "0 200 150 0|0|0|0|0", "80")]
    [InlineData("L.ai2.100", "0 200 150 1|0|0|0|0", "0 200 150 1|0|0|0|0", "100")]
    [InlineData("L.bandage.2", "150 200 150 1|0|1|0|1", "150 200 150 0|0|1|0|1", "1")]
    [InlineData("L.bandage.2", "150 200 150 0|0", "150 200 150 0|0|0|0|0", "2")]
    [InlineData("L.splint.1", "150 200 150 1|0|0|1|1", "150 200 150 1|0|0|0|1", null)]
    [InlineData("L.surv.2", "150 0 0 0|0|0|0|0", "150 1 0 0|0|0|0|0", "1")]
    public void Medicine_dropped_on_the_body_treats_one_thing_once(string item, string before, string after, string? left)
    {
        string[] state = before.Split(' ');
        foreach (var part in BodyState.Parts) Window.ChangeHealth(part, int.Parse(state[(int)part]));
        // The flags are written to the record as text, which lets a short value such as 0|0 in. It
        // is expected back as five flags with nothing spent.
        Records.SetValueInventory(TypeValuesInventory.HEALTH, Database.DebuffKey, state[3]);

        DropOnBody(Put(Stash, item, 0, 24));
        // Reloading first makes the remaining amount come from the stored text, so a use that
        // changed just the item on screen would fail.
        Window.ReloadStorage();

        Assert.Equal(after, $"{string.Join(' ', BodyState.Parts.Select(Window.GetHealth))} {Window.GetDebuff()}");
        Assert.Equal(left, Stash.Placeds.SingleOrDefault()?.CurrentLoot.GetStatus());
    }

    [Fact]
    public void A_drink_is_refused_when_full_and_otherwise_drunk_whole()
    {
        var bottle = Put(Stash, "L.bottle_full.0", 0, 20);
        // Water is still full here, so Use must leave the bottle in the stash.
        Ada.Click(bottle).Click(InventoryTexts.Use);
        Assert.Single(Stash.Placeds);

        Window.ChangeWater(95);
        DropOnBody(bottle);

        Assert.Empty(Stash.Placeds);
        // Water stops at 100. Just 5 points were missing, yet the bottle is gone from the save as
        // well.
        Assert.Contains("AC_W=100", Ada.SavedInventory().health);
        Assert.DoesNotContain("bottle", Ada.SavedInventory().storage);
    }

    [Fact]
    public void The_body_recovers_at_one_rate_and_keeps_what_medicine_gave()
    {
        Window.ChangeHealth(BodyPart.HEAD, 0);
        Window.ChangeWater(0);
        Ada.Restart();
        // A second scene is loaded beside the first, so recovery driven once per scene would run
        // at double speed and miss the ranges below.
        Ada.World.Scenes.Register("Panel", () => { });
        Ada.World.Scenes.LoadAdditive("Panel");

        Ada.Pass(20);
        // About 12 points in 20 seconds is 0.6 a second for the head; water gains about 0.2 a
        // second.
        Assert.InRange(Window.GetHealth(BodyPart.HEAD), 11, 13);
        Assert.InRange(Window.GetWater(), 3, 5);

        // Health is set while recovery is running. Four seconds add about 2.4, so 101 to 103 shows
        // that recovery goes on from the new value and does not write back an older one.
        Window.Body.SetHealth(BodyPart.HEAD, 100);
        Ada.Pass(4);
        Assert.InRange(Window.GetHealth(BodyPart.HEAD), 101, 103);
    }

    /// <summary>
    /// Speed falls in a straight line from 1 at the limit of 32 to 0.1 at 52: at 42 it is 1 - 0.9 *
    /// 10 / 20 = 0.55. From 52 on it stays at 0.1 and the exit is barred, while 51.9 still lets the
    /// bearer out.
    /// </summary>
    [Theory]
    [InlineData(32, 1, false)]
    [InlineData(42, 0.55f, false)]
    [InlineData(51.9f, 0.1045f, false)]
    [InlineData(52, 0.1f, true)]
    [InlineData(70, 0.1f, true)]
    public void Weight_above_the_limit_slows_and_at_last_bars_the_exit(float weight, float speed, bool isBarred)
    {
        var burden = new Burden(weight, 32, 52);
        Assert.Equal(speed, burden.SpeedFactor, 0.0005f);
        Assert.Equal(isBarred, burden.BarsExit);
    }

    [Fact]
    public void More_weight_never_speeds_the_bearer_up_nor_slows_them_at_a_jump()
    {
        // Gives 801 weights from 30 to 70 in steps of 0.05, covering both bends of the curve. One
        // step on the slope costs 0.9 * 0.05 / 20 = 0.00225, well below the 0.01 that would count
        // as a jump.
        var factors = Enumerable.Range(0, 801).Select(grams => new Burden(30 + grams / 20f, 32, 52).SpeedFactor).ToArray();
        Assert.All(factors.Zip(factors.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
    }

    [Fact]
    public void Equipping_swaps_or_moves_nothing_at_all()
    {
        var inside = Wear("B.canvas_sack.").InnerGrids[0];
        Wear("G.longwatch.no.5....");
        Wear("H.helmet_3.55.55");

        Ada.Click(Put(inside, "H.helmet_10.65.65")).Click(InventoryTexts.Equip);
        Assert.Equal(("helmet_10", "helmet_3"), (Window.ActivePackCharacter.HELMET!.StoredName, inside.Placeds[0].Name));

        // The second half needs a swap that cannot succeed: the worn longwatch finds no room when
        // the ditcher is equipped. The equal equipment text shows that neither gun moved halfway.
        Ada.Do(Window.ItemBackPackTetris.ClearAll);
        var rifle = Put(Wear("B.courier_pack.").InnerGrids[0], "G.ditcher.ditcher_2.2....");
        string before = Window.SaveEquipmentItem();
        Ada.Click(rifle).Click(InventoryTexts.Equip);
        Assert.True(Ada.Sees(InventoryTexts.NoStorage));
        Assert.Equal(before, Window.SaveEquipmentItem());
    }

    [Fact]
    public void A_backpack_is_never_swapped_into_itself()
    {
        // The sack lies inside the pack it would replace, so a swap would have to put the pack
        // into a grid of its own. Both must stay as they are.
        var slot = Wear("B.expedition_pack.save_lootB.canvas_sack.");

        Ada.Click(Find("canvas_sack")).Click(InventoryTexts.Equip);

        Assert.Equal("expedition_pack", slot.Held!.Name);
        Assert.True(Ada.Carries("canvas_sack"));
    }

    [Fact]
    public void Unloading_keeps_every_cartridge_and_the_magazine_whatever_the_room()
    {
        var magazine = Put(Window.Pockets[0], "MG.marten_15.1.15");
        // With the pockets full there is nowhere for a pack of cartridges, so the magazine must
        // keep its 15. Once the sack gives room, the 15 move there, and the Init that follows
        // shows that the split was also stored.
        FillPockets();
        Ada.Click(magazine).Click(InventoryTexts.Discharge);
        Assert.Equal("15/15", Find("marten_15").CurrentLoot.GetStatus());

        var inside = Wear("B.canvas_sack.").InnerGrids[0];
        Ada.Click(magazine).Click(InventoryTexts.Discharge).Do(Window.Init);
        Assert.Equal("0/15", Find("marten_15").CurrentLoot.GetStatus());
        Assert.Equal("15", Assert.Single(inside.Placeds).CurrentLoot.GetStatus());
    }

    [Fact]
    public void The_use_button_never_offers_to_unload_what_is_no_magazine()
    {
        var magazine = Put(Window.Pockets[0], "MG.marten_15.1.15");
        var armour = Put(Stash, "A.armor_12.65.65", 0, 20);
        Wear("TR.tactical_rig_1.70.70.save_loo");
        var button = Ada.Ask(() => Ada.World.All<ButtonUseLoot>().First());

        foreach (var (item, label) in new (PlacedObject?, string)[] { (armour, InventoryTexts.Equip), (null, InventoryTexts.Use) })
        {
            // Selecting the magazine first makes the button read Discharge in each round, so the
            // next assertion proves a change and not a leftover label. With this rig worn, the
            // armour shows Equip but disabled; with nothing selected, the button shows Use, also
            // disabled.
            Ada.Click(magazine);
            Assert.Equal(InventoryTexts.Discharge, button.Name);
            if (item is null) Ada.Do(() => Dragging.Deselect());
            else Ada.Click(item);
            Assert.Equal((label, false), (button.Name, button.IsInteractable));
        }
    }

    [Fact]
    public void Throwing_away_asks_first()
    {
        Ada.Click(Put(Stash, "L.bandage.2", 0, 24)).Click("Button.Drop").Press(Key.Tab).Click("Button.No");
        Assert.Single(Stash.Placeds);

        // The item is not clicked again, so answering No must have left it selected.
        Ada.Click("Button.Drop").Click("Button.Yes");
        Assert.DoesNotContain("bandage", Ada.SavedInventory().storage);
        Assert.False(Ada.Sees("Button.Yes"));
    }
}
