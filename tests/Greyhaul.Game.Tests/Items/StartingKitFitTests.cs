/*
 * Lays the starting items out on their grids and fails when one sticks out, overlaps another or
 * disagrees with its definition. Each At or Turned call gives an item's text and the cell of its
 * top left corner. AssertFits reads the item, checks it with AssertWithinLimits and then claims
 * its cells one by one. Sizes come from the game's definitions, so changing a definition can break
 * a test here without any change to the kit. The last test adds up the weight of what a new player
 * wears.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

/// <summary>The starting kit lies at fixed cells, so resizing one of its items can silently cost a new player another.</summary>
public sealed class StartingKitFitTests : ItemTest
{
    private const string Pistol = "G.StandartPistol.pistol_standart.8..muzzledevice_16..";
    /// <summary>
    /// Matches the magazine inside Pistol, which also holds 8 rounds.
    /// </summary>
    private const string PistolMagazine = "MG.pistol_standart.1.8";

    /// <summary>
    /// Neighbours show how much room an item has. The pistols lie at 0,18 and 0,19 with a magazine
    /// at 3,18, so a pistol, muzzle device included, may be at most 3 cells wide and 1 high.
    /// </summary>
    [Fact]
    public void TheStashHoldsItsFortyItems() => AssertFits(new(7, 25),
        At("L.spaghetti.0", 0, 15), At("L.bottle_full.0", 0, 16), At("H.helmet_10.65.65", 0, 6), At("L.meatballs.0", 1, 15),
        At("L.bottle_full.0", 1, 16), At("L.dry_ration.0", 2, 16), At(Pistol, 0, 18), At(Pistol, 0, 19),
        At("H.helmet_12.45.45", 2, 6), Turned("A.armor_12.65.65", 0, 8), At("B.courier_pack.", 0, 11),
        At("L.surgical_kit.5", 2, 15),
        At("L.dry_ration.0", 3, 16), At(PistolMagazine, 3, 18), At(PistolMagazine, 3, 19), At("G.ditcher.ditcher_2.2....", 0, 22),
        At("L.military_bandage.5", 4, 15), At("L.splint.2", 4, 16), At("L.bandage.2", 4, 17), At(PistolMagazine, 4, 18),
        At(PistolMagazine, 4, 19), At("G.tarn.tarn_30.30.optique_5.muzzledevice_4.tactical_grip_13.", 0, 20),
        At("MG.ditcher_2.1.2", 4, 22), At("MG.ditcher_2.1.2", 4, 23), At("G.longwatch.no.5....", 0, 24), At("L.splint.2", 5, 16),
        At("L.bandage.2", 5, 17), At("MG.tarn_30.1.30", 5, 20), At("TR.gash.0.0.save_loo", 4, 6),
        At("TR.tactical_rig_1.70.70.save_loo", 4, 8), Turned("B.sport_backpack.", 4, 11), At("L.auto medkit.350", 5, 15),
        At("L.ai2.100", 6, 16), At("L.ai2.100", 6, 17), At("BP.5,45x39.100", 5, 18), At("BP.5,45x39.100", 5, 19),
        At("MG.tarn_30.1.30", 6, 20), At("BP.20cal.20", 5, 22), At("BP.20cal.20", 5, 23), At("BP.7,62x54R.40", 5, 24));

    [Fact]
    public void TheWornContainersHoldTheirs()
    {
        AssertFits(Read<BackPack>("B.crazy_backpack.").SizeSpace,
            At("L.bottle_full.0", 0, 3), At("L.dry_ration.0", 1, 3), At("BP.5,56x45.100", 2, 4));
        AssertFits(Read<ProtectCase>("PC.Standart").SizeSpace, Turned("L.videocard.0", 0, 1));

        // A rig is not one grid: each of its cells is a small grid with coordinates starting at
        // 0,0. Flattening the rows gives the order that the indices below depend on.
        Int2[] cells = [.. Read<TacticalRig>("TR.tactical_rig_3").CellRows().SelectMany(row => row)];
        // Guards those indices, so that a redesigned rig fails here with a clear count. The
        // seventh cell is given nothing.
        Assert.Equal(7, cells.Length);
        Assert.All(cells[..3], cell => AssertFits(cell, At("MG.kestrel_30.1.30", 0, 0)));
        AssertFits(cells[3], At("MG.marten_15.1.15", 0, 0), At("MG.marten_15.1.15", 0, 1));
        AssertFits(cells[4], At("L.medical_kit.200", 0, 1));
        AssertFits(cells[5], At("L.military_bandage.5", 0, 1), At("L.surv.2", 0, 0), At("L.splint.2", 1, 1));
    }

    [Fact]
    public void ANewPlayerIsNotOverloaded()
    {
        string[] carried =
        [
            "HS.headset_2", "H.helmet_3.55.55", "TR.tactical_rig_3.90.90", "B.crazy_backpack.", "PC.Standart",
            "G.kestrel.kestrel_30.30.collimator_11.muzzledevice_10.tactical_grip_4.", "G.marten.marten_15.15....",
        ];
        Assert.All(carried, hash => AssertWithinLimits(Read(hash)));
        // The kit may use up to 60 percent of the weight limit. The lower bound of 1 catches
        // definitions that have lost their weights.
        Assert.InRange(carried.Sum(hash => Read(hash).GetWeight()), 1, SettingCardImprovements.Stored.MaxWeight * 0.6f);
    }

    private static Placement At(string hash, int x, int y) => new(hash, new(x, y), IsTurned: false);

    private static Placement Turned(string hash, int x, int y) => new(hash, new(x, y), IsTurned: true);

    /// <summary>
    /// Cells are claimed in one dictionary per call, so all items of a grid must be passed together
    /// for overlaps to show.
    /// </summary>
    private static void AssertFits(Int2 grid, params Placement[] placements)
    {
        var taken = new Dictionary<Int2, string>();
        foreach (var (hash, origin, isTurned) in placements)
        {
            var loot = Read(hash);
            AssertWithinLimits(loot);
            var size = loot.GetSize();
            // The end is exclusive, and turning swaps the sides: an item of 2 by 3 turned at 4,11
            // ends at 7,13, just inside a grid 7 wide.
            var end = origin + (isTurned ? new(size.Y, size.X) : size);
            Assert.True(end.X <= grid.X && end.Y <= grid.Y, $"{hash} sticks out of its grid");
            // The message looks up the holder of the cell even when the check passes. That works
            // because TryAdd is evaluated first, so the key is present either way.
            for (int x = origin.X; x < end.X; x++)
                for (int y = origin.Y; y < end.Y; y++)
                    Assert.True(taken.TryAdd(new(x, y), hash), $"{hash} overlaps {taken[new(x, y)]}");
        }
    }

    /// <summary>
    /// Uses, armour and magazines must be exactly full, so raising a maximum in a definition also
    /// means updating the kit's texts. Ammunition packs may hold less than their maximum. A gun
    /// passes when each fitted part is one it supports, and empty slots pass too.
    /// </summary>
    private static void AssertWithinLimits(Loot loot) => Assert.True(
        loot.Definition switch
        {
            Lut lut => lut.Resource == lut.MaxResource,
            Protection gear => gear.ArmorGlasses == gear.MaxArmorGlassesConstant,
            BulletPack pack => pack.Count <= pack.MaxCount,
            ModificationsGuns magazine => magazine.CountBullets == magazine.Capacity,
            Gun gun => Gun.Slots.All(slot => gun.Fitted(slot) is not { } mod || gun.CheckSupportModificationsGuns(mod)),
            _ => true,
        },
        $"{loot} does not agree with its definition");

    private readonly record struct Placement(string Hash, Int2 Origin, bool IsTurned);
}
