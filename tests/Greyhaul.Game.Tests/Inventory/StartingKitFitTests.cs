using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

/// <summary>The starting kit lies at fixed cells, so resizing one of its items can silently cost a new player another.</summary>
public sealed class StartingKitFitTests() : InventoryTest(keepsKit: true)
{
    private InventoryTetris[] Grids => [Stash, .. Window.OwnGrids];

    [Fact]
    public void Every_item_finds_its_place()
    {
        Assert.Equal((40, 20), (Stash.Placeds.Count, LobbyInventory.ItemsIn(Window.OwnGrids).Count()));
        // What a grid could not place is still in its text.
        Assert.All(Grids, grid => Assert.Equal(GridLayout.Read(grid.Save())!.Length, grid.Placeds.Count));
    }

    [Fact]
    public void Every_item_agrees_with_its_definition() => Assert.All(LobbyInventory.ItemsIn(Grids), item => Assert.True(
        item.Definition switch
        {
            Lut lut => lut.Resource == lut.MaxResource,
            Protection gear => gear.ArmorGlasses == gear.MaxArmorGlassesConstant,
            BulletPack pack => pack.Count <= pack.MaxCount,
            ModificationsGuns magazine => magazine.CountBullets == magazine.Capacity,
            Gun gun => Gun.Slots.All(slot => gun.Fitted(slot) is not { } mod || gun.Takes(mod)),
            _ => true,
        },
        item.GetSaveName()));

    [Fact]
    public void A_new_player_has_strength_left_for_loot() => Assert.InRange(Window.ActualWeight, 1, Window.Burden.Limit * 0.75f);
}
