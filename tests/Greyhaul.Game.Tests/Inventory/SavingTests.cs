/*
 * Checks that the stash and the worn equipment come through saving and loading unchanged. Tests
 * either act on the live window through Ada or write stored text directly, then restart or reload
 * and compare grids, saved texts and logged messages. The class asks its base for the starting
 * kit, so the expected counts build on what that kit holds. Two further themes are that text which
 * cannot be read or placed must outlive later saves, and that a saved container must not be laid
 * out twice.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class SavingTests() : InventoryTest(keepsKit: true)
{
    [Fact]
    public void A_new_player_has_the_kit_and_finds_everything_as_they_left_it_after_a_restart()
    {
        Assert.Equal(40, Stash.Placeds.Count);
        // The rig has seven inner grids, counted in order, so an item that lands in a neighbouring
        // grid fails here even when the total is right.
        Assert.Equal([1, 1, 1, 2, 1, 3, 0], Window.ItemTacticalRigTetris.InnerGrids.Select(cell => cell.Placeds.Count));
        Assert.Equal([Window.ItemArmourTetris], Window.Slots.Where(slot => slot.Held is null));
        Assert.True(Ada.Pass(2).Sees("Label.Ready"));
        Assert.Equal((500, 100, 100), (Window.Body.TotalHealth, Window.GetWater(), Window.GetEnergy()));
        Assert.Empty(Ada.ClippedTexts);

        Drag(Stash.GetPlacedObject(new(4, 17))!, Window.Pockets[5]);
        Drag(Window.ItemHelmetTetris.Held!, Window.ItemBackPackTetris.InnerGrids[0], 2, 0);
        // Both texts and the weight are taken before the restart. The texts show that positions
        // and contents return, and the weight shows that the rebuilt items add up to the same
        // load.
        var before = (Stash.Save(), Window.SaveEquipmentItem(), Window.ActualWeight);
        Ada.Kill().Restart();

        Assert.Equal(before, (Stash.Save(), Window.SaveEquipmentItem(), Window.ActualWeight));
        Assert.Contains("\"itemPo\u0441kets6\":\"{\\\"addItemTetrisList\\\":[{\\\"itemTetrisSOName\\\":\\\"+", before.Item2);
        Assert.DoesNotContain(Ada.Log, entry => entry.Message.StartsWith("ERROR LOAD", StringComparison.Ordinal));
    }

    [Fact]
    public void A_move_is_one_save_that_holds_both_ends()
    {
        // Five steps pass before the count is read, so a save still pending from start-up belongs
        // to the baseline and not to the moves below.
        int sends = Ada.Step(5).Ask(() => Ada.Rest.Count(RestPaths.SaveInventory));

        Drag(Find("longwatch"), Stash, 0, 24);
        Ada.Step(5).Click(Find("longwatch")).Click(InventoryTexts.Equip).Step(5);

        // Two moves give two sends: one for the drag and one for equipping, although equipping
        // changes both the equipment and the stash. The longwatch is then in the equipment text
        // and the kestrel it replaced is in the storage text.
        Assert.Equal(sends + 2, Ada.Rest.Count(RestPaths.SaveInventory));
        var saved = Ada.SavedInventory();
        Assert.True(saved.invenotory.Contains("G.longwatch") && saved.storage.Contains("G.kestrel"));
    }

    [Fact]
    public void Cartridges_fired_from_a_worn_gun_are_gone_in_the_next_save()
    {
        // The count is changed on the character's own gun, with no drag or click to announce it,
        // so 7/30 after the restart shows that the save reads the live gun.
        Window.ActivePackCharacter.FIRST_GUN!.Magazine!.CountBullets = 7;

        Ada.Restart();

        Assert.Equal("7/30", Window.ItemGunTetris.GetPlacedLoot()!.GetStatus());
    }

    /// <summary>
    /// The first two entries cannot be read, by an unknown name or by "many" where a number
    /// belongs, and are logged. The last two read well but have no place: cell 0,0 is taken by the
    /// bandage and row 60 lies above the grid. Those are kept without that log line.
    /// </summary>
    [Theory]
    [InlineData("""{"itemTetrisSOName":"L.withdrawn.1","gridPosition":{"x":1,"y":0},"dir":0}""", true)]
    [InlineData("""{"itemTetrisSOName":"H.helmet_3.many","gridPosition":{"x":1,"y":0},"dir":0}""", true)]
    [InlineData("""{"itemTetrisSOName":"L.splint.2","gridPosition":{"x":0,"y":0},"dir":0}""", false)]
    [InlineData("""{"itemTetrisSOName":"L.splint.2","gridPosition":{"x":0,"y":60},"dir":0}""", false)]
    public void An_entry_that_cannot_be_read_or_placed_stays_in_the_stored_text(string entry, bool isLogged)
    {
        // Three dollar signs make {{{entry}}} the insertion, so single and double braces stay
        // plain JSON. The bandage entry has its fields in a different order from the others, so a
        // reader must go by field name, not position.
        string text = $$$"""
            { "addItemTetrisList": [ {"dir":0, "itemTetrisSOName":"L.bandage.2", "gridPosition":{"y":0,"x":0}}, {{{entry}}},
            {"itemTetrisSOName":"L.ai2.100","gridPosition":{"x":5,"y":0},"dir":0} ] }
            """;

        LoadStashAndAddAnItem(text);

        Assert.Equal(["bandage", "ai2", "surv"], Stash.Placeds.Select(item => item.Name));
        Assert.Contains(entry, Ada.SavedInventory().storage);
        Assert.Equal(isLogged, Ada.Log.Exists(line => line.Message.Contains("can't all be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_long_text_that_cannot_be_read_is_kept_whole_but_logged_in_part()
    {
        string entry = $$"""{"itemTetrisSOName":"L.{{new string('x', 20_000)}}.1","gridPosition":{"x":1,"y":0},"dir":0}""";
        LoadStashAndAddAnItem($$"""{ "addItemTetrisList": [ {{entry}} ] }""");

        Assert.Contains(entry, Ada.SavedInventory().storage);
        var logged = Assert.Single(Ada.Log, line => line.Message.Contains("can't all be read", StringComparison.Ordinal));
        // The entry is over 20,000 characters long, so a message of at most 600 can hold just a
        // part of it, while the stored text above still has the whole.
        Assert.InRange(logged.Message.Length, 80, 600);
    }

    [Fact]
    public void Texts_that_are_no_layout_and_no_equipment_record_are_kept_too()
    {
        const string OldStash = "L.bandage.2|NULL|HS.headset_2", BrokenRecord = "{half a record";
        Ada.Do(() => Window.LoadEquipmentItem(BrokenRecord));
        LoadStashAndAddAnItem(OldStash);

        // The kept texts must survive a restart, the loss of the carried loot and another save.
        // The stash then holds two items, the surv from the helper and the new splint, because
        // LossAllLoot leaves the stash alone.
        Ada.Restart().Do(Window.LossAllLoot);
        Put(Stash, "L.splint.2");

        Assert.Equal(2, Stash.Placeds.Count);
        Assert.Contains(OldStash, Ada.SavedInventory().storage);
        Assert.Contains(BrokenRecord, Ada.SavedInventory().invenotory);
    }

    [Fact]
    public void A_layout_lists_items_by_their_upper_right_cell()
    {
        Ada.Do(Stash.ClearAll);
        Put(Stash, "L.ai2.1", 1, 3);
        Put(Stash, "H.helmet_3.1.1", 0, 0);
        Put(Stash, "L.splint.1", 0, 5);

        // The items go in as ai2, helmet, splint and come out as splint, helmet, ai2, so position
        // decides the order, not the time of placing. gridPosition still gives the cell each item
        // was put at, not the cell used for sorting.
        Assert.Equal([new(0, 5), new(0, 0), new(1, 3)], GridLayout.Read(Stash.Save())!.Select(entry => entry.gridPosition));
        Assert.Equal("""{"addItemTetrisList":[]}""", Window.Pockets[0].Save());
    }

    [Theory]
    [InlineData("TR.gash.0.0.save_loo", 0)]
    [InlineData("TR.gash.0.0.save_lootL.bandage.2#L.splint.2#L.ai2.9", 3)]
    [InlineData("B.canvas_sack.save_lootL.bandage.2#L.splint.2", 2)]
    public void A_container_in_list_form_is_laid_out_once(string hash, int items)
    {
        Ada.Do(Window.LossAllLoot);
        var slot = Wear(hash);
        float weight = Window.ActualWeight;

        // The slot was already filled by Wear, so this second Init would double the items and the
        // weight if the list were laid out again.
        Ada.Do(Window.Init);

        Assert.Equal(items, LobbyInventory.ItemsIn(slot.InnerGrids).Count());
        Assert.Equal(weight, Window.ActualWeight, 0.001f);
        Assert.DoesNotContain(Ada.Log, entry => entry.Message.StartsWith("ERROR LOAD", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unfinished_raid_costs_all_but_the_case_and_the_stash()
    {
        Put(Window.Pockets[2], "L.bandage.2");
        Ada.Prefs.SetString(RaidKeys.Room, "somewhere");

        // The room key left in the preferences marks the raid as unfinished. The second restart
        // shows that the loss settles into the same state and does not reach the stash.
        Ada.Restart().Restart().Do(Window.Open);

        Assert.Equal(["Standart", "videocard"], LobbyInventory.ItemsIn(Window.OwnGrids).Select(item => item.Name));
        Assert.Equal(40, Stash.Placeds.Count);
        Assert.True(Ada.Sees("Label.NoWeapon"));
    }

    [Fact]
    public void The_stash_grows_with_its_module_and_serves_trade()
    {
        var bandage = DataGame.GenerateLootByHash("L.bandage.1")!;
        string before = Stash.Save();
        StorageTable.SetInt("(Storage)_LEVEL", 2);

        Window.UpgradeStorage();
        // The layout text is unchanged at the new height of 50, because rows count from the bottom
        // and the added ones come on top.
        Assert.Equal((50, before), (Stash.gridHeight, Stash.Save()));
        Ada.Do(Window.Close).Do(Window.Open).Step();
        var frame = Stash.GetInParents<ScrollView>()!.ScreenRect;
        // The new rows lie above the kit, and the view opens on the kit rather than on them.
        Assert.InRange(Stash.Placeds.Count(item => frame.Contains(item.ScreenRect.Center)), Stash.Placeds.Count / 2, 40);

        // The check asks for 3 bandages with the added one, which lands in the top row, 49 of 0 to
        // 49. After one is removed, 2 are still counted following a restart, so trade reaches the
        // save.
        Assert.True(DataGame.AddInMyLuts(bandage) && DataGame.ContainsInMyLoot(bandage, 3));
        Assert.Equal(new(0, 49), Stash.Placeds[^1].origin);
        DataGame.RemoveInMyLuts(bandage);
        Ada.Restart();
        Assert.Equal(2, DataGame.ContainsInMyLootCount(bandage));
    }

    private void LoadStashAndAddAnItem(string text)
    {
        // The text goes straight into the record and is then loaded, as a stored save would be.
        // The item added afterwards forces a new save, which is where unread text could get lost;
        // row 20 keeps it clear of the entries in row 0.
        Records.ChangeValue(TypeValuesInventory.STORAGE, text);
        Ada.Do(Window.ReloadStorage).Do(() => Put(Stash, "L.surv.2", 0, 20));
    }
}
