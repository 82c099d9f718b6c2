/*
 * Fills a lobby inventory with a fixed set of gear, supplies and stash items. Items are written as
 * hash texts, At and Only give them places, and GridLayout.Write turns them into the layout that a
 * grid loads. GiveTo runs the whole sequence inside one batch. The contents of the rig and the
 * protective case are embedded in the container's own hash, while the backpack's are loaded
 * separately.
 */
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

/// <summary>What a new account starts with. The items carry no ids, so each gets one of its own when it is first saved.</summary>
internal static class StartingKit
{
    private const string RifleMagazine = "MG.kestrel_30.1.30", PistolMagazine = "MG.marten_15.1.15";
    private const string SparePistol = "G.StandartPistol.pistol_standart.8..muzzledevice_16..";
    private const string SpareMagazine = "MG.pistol_standart.1.8";

    /// <summary>
    /// Seven layouts, one after another: three single magazines, a pair, a medical kit, three
    /// smaller supplies, and an empty one. The last Write has no items but still adds its entry, so
    /// the count stays at seven.
    /// </summary>
    private static string RigCells => string.Join(TacticalRig.LayoutSeparator,
        Only(RifleMagazine), Only(RifleMagazine), Only(RifleMagazine),
        GridLayout.Write(At(0, 0, PistolMagazine), At(0, 1, PistolMagazine)),
        GridLayout.Write(At(0, 1, "L.medical_kit.200")),
        GridLayout.Write(At(0, 1, "L.military_bandage.5"), At(0, 0, "L.surv.2"), At(1, 1, "L.splint.2")),
        GridLayout.Write());

    /// <summary>
    /// Loaded into the grid of the backpack already worn, not written into its hash.
    /// </summary>
    private static string Backpack =>
        GridLayout.Write(At(0, 3, "L.bottle_full.0"), At(1, 3, "L.dry_ration.0"), At(2, 4, "BP.5,56x45.100"));

    /// <summary>
    /// Places are set by hand and no room is searched for here, so an added item needs coordinates
    /// that the listed ones don't cover, with their sizes and turns taken into account.
    /// </summary>
    private static string Stash => GridLayout.Write(
        At(0, 15, "L.spaghetti.0"), At(0, 16, "L.bottle_full.0"), At(0, 6, "H.helmet_10.65.65"),
        At(1, 15, "L.meatballs.0"), At(1, 16, "L.bottle_full.0"), At(2, 16, "L.dry_ration.0"),
        At(0, 18, SparePistol), At(0, 19, SparePistol), At(2, 6, "H.helmet_12.45.45"),
        At(0, 8, "A.armor_12.65.65", Dir.Left), At(0, 11, "B.courier_pack."), At(2, 15, "L.surgical_kit.5"),
        At(3, 16, "L.dry_ration.0"), At(3, 18, SpareMagazine), At(3, 19, SpareMagazine),
        At(0, 22, "G.ditcher.ditcher_2.2...."),
        At(4, 15, "L.military_bandage.5"), At(4, 16, "L.splint.2"), At(4, 17, "L.bandage.2"),
        At(4, 18, SpareMagazine), At(4, 19, SpareMagazine),
        At(0, 20, "G.tarn.tarn_30.30.optique_5.muzzledevice_4.tactical_grip_13."),
        At(4, 22, "MG.ditcher_2.1.2"), At(4, 23, "MG.ditcher_2.1.2"), At(0, 24, "G.longwatch.no.5...."),
        At(5, 16, "L.splint.2"), At(5, 17, "L.bandage.2"), At(5, 20, "MG.tarn_30.1.30"),
        At(4, 6, "TR.gash.0.0.save_loo"), At(4, 8, "TR.tactical_rig_1.70.70.save_loo"), At(4, 11, "B.sport_backpack.", Dir.Left),
        At(5, 15, "L.auto medkit.350"), At(6, 16, "L.ai2.100"), At(6, 17, "L.ai2.100"),
        At(5, 18, "BP.5,45x39.100"), At(5, 19, "BP.5,45x39.100"), At(6, 20, "MG.tarn_30.1.30"),
        At(5, 22, "BP.20cal.20"), At(5, 23, "BP.20cal.20"), At(5, 24, "BP.7,62x54R.40"));

    public static void GiveTo(LobbyInventory inventory)
    {
        // Held until the method returns, so the loads and the closing NoteChange calls are saved
        // as one.
        using var batch = InventoryTetris.Batch();
        Membership.Joined = null;
        inventory.Body.HealFully();
        inventory.ChangeEnergy(LobbyInventory.FullSupply);
        inventory.ChangeWater(LobbyInventory.FullSupply);
        inventory.UpdateInfoWater(LobbyInventory.FullSupply, isUp: true);
        inventory.UpdateInfoEnergy(LobbyInventory.FullSupply, isUp: true);

        inventory.ItemHeadSetTetris.Load(Only("HS.headset_2"));
        inventory.ItemHelmetTetris.Load(Only("H.helmet_3.55.55"));
        // RigCells becomes the last part of the rig's hash, so the rig and its contents arrive in
        // a single load.
        inventory.ItemTacticalRigTetris.Load(Only($"TR.tactical_rig_3.90.90.{RigCells}"));
        inventory.ItemBackPackTetris.Load(Only("B.crazy_backpack."));
        // The contents grid is reached through the backpack's slot, so the backpack must be loaded
        // first. Without a visual the contents are skipped.
        inventory.ItemBackPackTetris.InventoryTetrisVisual?.Load(Backpack);
        inventory.ItemProtectCaseTetris.Load(Only($"PC.Standart.{GridLayout.Write(At(0, 1, "L.videocard.0", Dir.Left))}"));
        inventory.ItemGunTetris.Load(Only("G.kestrel.kestrel_30.30.collimator_11.muzzledevice_10.tactical_grip_4."));
        inventory.ItemPistolTetris.Load(Only("G.marten.marten_15.15...."));
        inventory.StorageTetris.Load(Stash);
        // Written back once, so that the things inside the rig and the case keep the ids they have now.
        foreach (var grid in inventory.CarriedGrids) grid.NoteChange(isRearranged: false);
    }

    /// <summary>
    /// Items lie in Dir.Down unless a direction is given, as Dir.Left is for the videocard.
    /// </summary>
    private static AddItemTetris At(int x, int y, string hash, Dir dir = Dir.Down) => new(hash, new(x, y), dir);

    /// <summary>
    /// Layout of a single item at (0, 0), used for the equipment slots and the rig's one-magazine
    /// cells.
    /// </summary>
    private static string Only(string hash) => GridLayout.Write(At(0, 0, hash));
}
