/*
 * Drags items between the stash, worn containers, slots and floating windows as a player would,
 * and checks where they end up and what is stored. Put and Wear prepare the items, Drag moves one
 * by pointer, and its meanwhile callback runs while the item is still held, which is where
 * turning, cancelling and looking at the landing place happen. Results are read from the grids and
 * slots and, where saving matters, from the stored records.
 */
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class DragTests : InventoryTest
{
    [Fact]
    public void An_item_turns_about_the_pointer_and_lands_where_it_was_shown()
    {
        var bottle = Put(Stash, "L.bottle_full.0", 0, 20);
        Landing? shown = null;

        // The landing is noted during the drag, after the turn, so that it can be compared with
        // the place the item really takes.
        Drag(bottle, Stash, 3, 18, meanwhile: () => shown = Ada.Press(Key.R).Ask(() => Dragging.Landing));

        var landed = Assert.Single(Stash.Placeds);
        Assert.Equal(new Footprint(new(3, 18), new(1, 2), Dir.Left), landed.Place);
        Assert.Equal(landed.Place, shown?.Place);
        Assert.Contains("""{"x":3,"y":18},"dir":1""", Records.GetStorage());
    }

    /// <param name="corner">Where the lower left corner of the item is held, in cells of the grid.</param>
    [Theory]
    [InlineData("stash", "G.tarn.tarn_30.4....", 3, 0, false, 1.2f, 1.2f)]
    [InlineData("stash", "G.tarn.tarn_30.4....", 2, 0, true, 1.2f, 1.2f)]
    [InlineData("stash", "B.sport_backpack.", 3, 2, false, -0.8f, 1.2f)]
    [InlineData("stash", "B.sport_backpack.", 1, 2, true, -0.7f, 0.2f)]
    [InlineData("stash", "L.bottle_full.0", 0, 1, false, 1.2f, 1.2f, true)]
    [InlineData("stash", "L.bottle_full.0", 0, 1, true, 1.1f, 0.8f)]
    [InlineData("backpack", "G.tarn.tarn_30.4....", 3, 0, true, 3.6f, 1.2f)]
    [InlineData("backpack", "G.tarn.tarn_30.4....", 1, 0, false, 0.3f, 4.6f)]
    [InlineData("rig", "L.bottle_full.0", 0, 1, false, 0.2f, 0.2f)]
    [InlineData("rig", "L.bottle_full.0", 0, 0, true, 0.4f, -0.6f)]
    public void A_dragged_picture_lies_on_the_cells_where_it_would_land(
        string where, string hash, int grabX, int grabY, bool isTurned, float cornerX, float cornerY, bool isBesideTaken = false)
    {
        var grid = where switch
        {
            "backpack" => Wear("B.expedition_pack.").InnerGrids[0],
            "rig" => Wear("TR.tactical_rig_3.90.90.").InnerGrids.MaxBy(cell => cell.gridWidth * cell.gridHeight)!,
            _ => Stash,
        };
        var item = Put(grid, hash);
        var corner = new Vector2(cornerX, cornerY);
        // The splint occupies the cell nearest to the held corner, so the landing has to move to a
        // neighbour and the picture has to follow it there.
        if (isBesideTaken) Put(grid, "L.splint.2", (int)MathF.Round(cornerX), (int)MathF.Round(cornerY));
        Ada.Reach(item);
        // The grip is off the centre of its cell, so a picture that snapped to the pointer by its
        // middle would be noticed.
        var grip = new Vector2(grabX + 0.3f, grabY + 0.6f);
        Vector2 size = item.Place.ItemSize;
        // A quarter turn carries the grip (x, y) to (y, width - x). For an item one cell wide held
        // at (0.3, 1.6) this gives (1.6, 0.7), and with the corner at (1.1, 0.8) the pointer goes
        // to (2.7, 1.5).
        var pointer = corner + (isTurned ? new Vector2(grip.Y, size.X - grip.X) : grip);
        (Rect Picture, Rect Cells, bool IsRefused)? seen = null;

        Ada.Drag(grid.ToPixel(item.origin + grip), grid.ToPixel(pointer), meanwhile: () =>
        {
            if (isTurned) Ada.Press(Key.R);
            // The picture is measured after thirty more steps, so what counts is where it comes to
            // rest and not the first frame after the turn.
            for (int i = 0; i < 30; i++) Ada.Step();
            seen = Ada.Ask(() =>
            {
                var picture = Ada.World.All<Widget>().Single(widget => widget.GetType().Name == "DraggedItem").ScreenRect;
                var (place, landing) = (Dragging.Landing!.Place, Dragging.Landing.Grid);
                // The cells are converted to pixels by the grid that would receive the item, which
                // makes them comparable with the picture on the screen.
                return (picture, new Rect(landing.ToPixel(place.Origin), landing.ToPixel(place.Origin + place.Size)),
                    Dragging.Landing.IsRefused);
            });
        });

        var (shown, cells, isRefused) = seen!.Value;
        Assert.False(isRefused);
        // Comparing two opposite corners, each to within a pixel, checks the position and the size
        // together.
        Assert.True(Vector2.Distance(shown.Min, cells.Min) < 1 && Vector2.Distance(shown.Max, cells.Max) < 1,
            $"{shown} is drawn over {cells}");
    }

    /// <summary>
    /// The rows take away one neighbour after another and so fix the order of the search: right,
    /// left, above, below. With all four taken the item goes back to (0, 24).
    /// </summary>
    [Theory]
    [InlineData(4, 20)]
    [InlineData(2, 20, 4, 20)]
    [InlineData(3, 21, 4, 20, 2, 20)]
    [InlineData(3, 19, 4, 20, 2, 20, 3, 21)]
    [InlineData(0, 24, 4, 20, 2, 20, 3, 21, 3, 19)]
    public void A_drop_on_a_taken_cell_tries_its_neighbours_and_then_stays(int x, int y, params int[] alsoTaken)
    {
        // The flat list is cut into pairs of x and y, and the target cell (3, 20) itself is added
        // to the taken ones in each case.
        foreach (int[] cell in alsoTaken.Chunk(2).Append([3, 20])) Put(Stash, "L.splint.2", cell[0], cell[1]);

        Drag(Put(Stash, "L.bandage.2", 0, 24), Stash, 3, 20);

        Assert.Equal(new(x, y), Find("bandage").origin);
    }

    [Theory]
    [InlineData("B.canvas_sack.", "B.expedition_pack.", "Inventory.DenyBackpack")]
    [InlineData("PC.Standart.", "B.expedition_pack.", "Inventory.DenyBackpack")]
    [InlineData("H.helmet_3.55.55", "PC.case_vault.", "Warning.ForbiddenItems")]
    [InlineData("TR.gash.0.0.save_loo", "PC.case_vault.", "Warning.ForbiddenItems")]
    public void A_container_refuses_what_may_not_lie_in_it_and_says_why(string item, string container, string reason)
    {
        var inside = Wear(container).InnerGrids[0];

        Drag(Put(Stash, item, 0, 20), inside, 0, 0);

        Assert.True(Ada.Sees(reason));
        Assert.Empty(inside.Placeds);
        // A refused item has to be back in the stash, not lost between the two grids.
        Assert.Single(Stash.Placeds);
    }

    /// <summary>
    /// The gun slot turns down a pistol and the pistol slot a long gun. The two armour rows try the
    /// clash from both sides, whichever piece is worn first, and the last row offers a helmet to a
    /// slot that already holds one.
    /// </summary>
    [Theory]
    [InlineData(null, "G.marten.marten_15.15....", TypeTetris.PISTOL, true)]
    [InlineData(null, "G.marten.marten_15.15....", TypeTetris.GUN, false)]
    [InlineData(null, "G.longwatch.no.5....", TypeTetris.PISTOL, false)]
    [InlineData("A.armor_12.65.65", "TR.gash.0.0.save_loo", TypeTetris.UNLOADING_SYSTEM, true)]
    [InlineData("A.armor_12.65.65", "TR.tactical_rig_1.70.70.save_loo", TypeTetris.UNLOADING_SYSTEM, false, Nesting.ArmourClash)]
    [InlineData("TR.tactical_rig_1.70.70.save_loo", "A.armor_12.65.65", TypeTetris.ARMOUR, false, Nesting.ArmourClash)]
    [InlineData("H.helmet_3.55.55", "H.helmet_10.65.65", TypeTetris.HELMET, false)]
    public void A_slot_takes_only_what_can_be_worn_there(string? worn, string item, TypeTetris kind, bool isTaken, string? reason = null)
    {
        if (worn is not null) Wear(worn);

        Drag(Put(Stash, item, 0, 20), Window.Slots.Single(slot => slot.TetrisFor == kind));

        // The dragged item is the only one put in the stash, so an empty stash means that the slot
        // took it.
        Assert.Equal(isTaken, Stash.Placeds.Count == 0);
        if (reason is not null) Assert.True(Ada.Sees(reason));
    }

    /// <summary>
    /// A pack fills up to 100, so 80 and 60 become 100 and 40. A magazine with 10 of 30 takes 20
    /// and leaves 40, a pack that is used up disappears, and cartridges of another calibre change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("BP.5,45x39.80", "BP.5,45x39.60", "100", "40")]
    [InlineData("MG.tarn_30.1.10", "BP.5,45x39.60", "30/30", "40")]
    [InlineData("G.longwatch.no.0....", "BP.7,62x54R.40", "5/5", "35")]
    [InlineData("G.longwatch.no.0....", "BP.7,62x54R.3", "3/5", null)]
    [InlineData("MG.tarn_30.1.10", "BP.5,56x45.60", "10/30", "60")]
    public void Cartridges_pour_into_what_takes_them_and_both_sides_are_saved(string target, string pack, string filled, string? left)
    {
        Put(Stash, target, 0, 20);

        Drag(Put(Stash, pack, 0, 24), Stash, 0, 20);
        // The stash is reloaded before the check, so that the counts have to survive in its stored
        // form.
        Ada.Do(Window.ReloadStorage);

        Assert.Equal(filled, Stash.GetPlacedObject(new(0, 20))!.CurrentLoot.GetStatus());
        // The pack is whatever lies outside the target's cell. Null stands for a pack that is
        // gone.
        Assert.Equal(left, Stash.Placeds.SingleOrDefault(item => item.origin != new Int2(0, 20))?.CurrentLoot.GetStatus());
    }

    [Fact]
    public void A_part_dropped_on_a_worn_gun_swaps_with_the_fitted_one()
    {
        var slot = Wear("G.tarn.tarn_30.4....");

        Drag(Put(Stash, "MG.tarn_30.1.30", 0, 20), slot);
        Drag(Put(Stash, "MG.optique_5.0.0", 0, 20), slot);

        // The full magazine brings the gun to 30, and the old one returns to the stash with its 4
        // cartridges. The sight goes into an empty place, so nothing else comes back.
        Assert.EndsWith("G.tarn.tarn_30.30.optique_5...", slot.Held!.GetSaveName());
        Assert.EndsWith("MG.tarn_30.1.4", Assert.Single(Stash.Placeds).GetSaveName());
        Assert.NotNull(Window.ActivePackCharacter.FIRST_GUN!.Aim);
    }

    [Fact]
    public void A_swap_without_room_for_the_old_part_changes_nothing()
    {
        var gun = Ada.Ask(() => DataGame.Instance!.AllGun.First(it => it.SupportAim.DistinctBy(aim => aim.SizeItem).Count() > 1));
        // The largest sight is fitted and the smallest waits in a pocket, so the cell it would
        // leave is too small for the one coming off.
        var sights = gun.SupportAim.OrderBy(aim => aim.SizeItem.X * aim.SizeItem.Y).ToArray();
        var slot = Wear($"G.{gun.StoredName}..0.{sights[^1].StoredName}...");
        var sight = Put(Window.Pockets[0], $"MG.{sights[0].StoredName}.0.0", 0, 0);
        string before = Records.GetValueInventoryJSON();

        Drag(sight, slot);

        Assert.True(Ada.Sees(InventoryTexts.NoStorage));
        // The equipment is written out afresh and compared with the earlier text, which would show
        // a half-finished swap on either side.
        Assert.Equal(before, Ada.Ask(Window.SaveEquipmentItem));
    }

    [Fact]
    public void What_is_dropped_on_a_stashed_backpack_is_saved_in_it_and_comes_along_when_it_is_worn()
    {
        var backpack = Put(Stash, "B.canvas_sack.", 0, 20);

        // The drop lands on a cell covered by the stashed backpack, so the bandage goes into it
        // and the backpack's window opens.
        Drag(Put(Stash, "L.bandage.2", 6, 24), Stash, 1, 21);
        Assert.Single(Windows.ListOpenWindows);
        // The stash still has a single entry: the bandage is found inside the backpack's own
        // stored name.
        Assert.Contains("bandage", GridLayout.Read(Records.GetStorage())!.Single().itemTetrisSOName);

        Drag(backpack, Window.ItemBackPackTetris);
        Assert.Empty(Windows.ListOpenWindows);
        Assert.Equal("bandage", Assert.Single(LobbyInventory.ItemsIn(Window.CarriedGrids)).Name);
    }

    [Fact]
    public void Escape_ends_a_drag_then_closes_a_floating_window_then_the_inventory()
    {
        Ada.Click(Put(Stash, "B.canvas_sack.", 0, 20)).Click("Button.Open");

        // Escape is pressed while the button is down, so it only ends the drag: the bandage stays
        // in the stash and the window stays open.
        Drag(Put(Stash, "L.bandage.2", 6, 24), Window.Pockets[0], meanwhile: () => Ada.Press(Key.Escape));
        Assert.Equal(Stash, Find("bandage").InventoryTetris);
        Assert.Single(Windows.ListOpenWindows);

        // With no drag going on, Escape closes the floating window first, and only the next press
        // closes the inventory.
        Ada.Press(Key.Escape);
        Assert.True(Window.IsShown && Windows.ListOpenWindows.Count == 0);
        Assert.False(Ada.Press(Key.Escape).Ask(() => Window.IsShown));
        Assert.False(Ada.Do(Window.Open).Press(Key.Tab).Ask(() => Window.IsShown));
    }

    [Fact]
    public void The_filter_dims_other_items_also_new_ones()
    {
        var (gun, bandage) = (Put(Stash, "G.longwatch.no.5....", 0, 24), Put(Stash, "L.bandage.2", 0, 20));

        Ada.Click("Filter.Gun");

        Assert.True(Ada.Reach(gun));
        // A dimmed item cannot be reached by the pointer. The splint is put down after the filter
        // was chosen, so it shows that new items are dimmed too.
        Assert.False(Ada.Reach(bandage) || Ada.Reach(Put(Stash, "L.splint.2", 1, 20)));
        // No helmet lies in the stash, and the click on its filter throws.
        Assert.Throws<InvalidOperationException>(() => Ada.Click("Filter.Helmet"));
        Assert.True(Ada.Click("Filter.All").Reach(bandage));
    }
}
