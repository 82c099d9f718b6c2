/*
 * Runs the inventory window in its raid mode, where loot lies in a crate and use, reload and drop
 * are passed to the avatar. The constructor loads a raid scene, gives the window its avatar, opens
 * it for looting and then adds the crate. Tests place items in the crate, pockets or slots, act
 * mainly by mouse, and compare the window with what the nested Avatar recorded.
 */
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

/// <summary>The window in a raid, with a stand-in for the avatar and a bare grid for the container.</summary>
public sealed class RaidInventoryTests : InventoryTest
{
    private readonly Avatar avatar = new();
    private readonly InventoryTetris crate;

    public RaidInventoryTests()
    {
        // The scene's DataGame lists Range itself among the game scenes, so the loaded scene
        // counts as a raid.
        Ada.World.Scenes.Register("Range", () => new Node().Add(new DataGame { NamesSceneInGame = ["Range"] }));
        Ada.World.Scenes.Load("Range");
        Ada.Step();
        // Set before OpenForLooting, so the window has its avatar from the moment it opens.
        Window.MyCharacterManager = avatar;
        Window.OpenForLooting();
        crate = Window.RightSide.AddChild(new InventoryTetris(5, 5));
    }

    [Theory]
    [InlineData("A.armor_12.25.65")]
    [InlineData("G.tarn.tarn_30.17.optique_5...")]
    public void Items_are_only_looked_at_and_the_panel_goes_with_the_item(string hash)
    {
        var item = Put(crate, hash);
        Ada.Click(item).Click(ButtonOpenInfo.Key).Step(2);
        var panel = Assert.Single(Ada.Shown<PanelInfoItem>());
        Assert.Equal("close", Assert.Single(panel.GetInChildren<Button>(), button => button.IsInteractable).Name);
        Assert.False(Ada.Sees(PanelTreatment.Title));

        // Removing the item from its grid while its panel is open must close the panel too.
        Ada.Do(item.Clear).Step(2);
        Assert.Empty(Ada.Shown<PanelInfoItem>());
    }

    [Fact]
    public void The_search_takes_its_time_and_passes_over_what_was_moved_or_is_known()
    {
        string[] hashes = ["L.bandage.2", "L.splint.2", "L.ai2.9", "H.helmet_3.55.55"];
        var items = Array.ConvertAll(hashes, hash => Ada.Put(crate, hash));
        Dragging.StartSearch(items);
        // Marked as known after the search has begun, so the running search has to skip it.
        InventoryTetrisDragDropSystem.AddFounds(items[2].CurrentLoot);

        Drag(items[0], Window.Pockets[0]);
        Drag(items[1], Window.Pockets[1]);
        // The bandage, first in the search, can't be dragged off yet, while the splint waiting
        // behind it can.
        Assert.Equal((false, true), (Ada.Carries("bandage"), Ada.Carries("splint")));

        Ada.Pass(2.9f);
        // The crate now holds the bandage, ai2 and the helmet. After 2.9 the helmet alone is
        // hidden, and by 3.2 the search is over.
        Assert.Equal([false, false, true], crate.Placeds.Select(item => item.itemInfo.IsHidden));
        Ada.Pass(0.3f);
        Assert.DoesNotContain(crate.Placeds, item => item.itemInfo.IsHidden || item.IsLocked);
    }

    [Fact]
    public void Medicine_takes_the_avatars_time_and_outlasts_its_container_without_doubling()
    {
        Window.ChandgeDebuff(true, false, false, false, false);
        var backpack = Put(crate, "B.canvas_sack.save_lootL.bandage.2");
        var window = InventoryTetrisAddingWindow.Open(backpack)!;
        var bandage = Find("bandage");
        Ada.Click(bandage).Click(InventoryTexts.Use);
        // Use hands the bandage to the avatar and locks the backpack it lies in; the wound stays
        // until the treatment ends.
        Assert.True(avatar.Used == bandage && backpack.IsLocked && Window.GetDebuff(Wound.BleedingHead));

        // The container's window closes in mid-treatment, so the end of it has to work from
        // UsedItemBox.
        Windows.CloseWindow(window);
        Ada.Step().Do(() => Window.UseMedicalInLobby(PlacedObject.UsedItemBox!));

        // One of two uses is left and lands in the first pocket. The backpack's save must no
        // longer name the bandage, or it would exist twice.
        Assert.Equal("1", Window.Pockets[0].GetPlacedLoot()!.GetStatus());
        Assert.DoesNotContain("bandage", backpack.GetSaveName());
        Assert.Equal(1, avatar.Treatments);
    }

    [Fact]
    public void A_magazine_dropped_on_the_gun_in_hand_starts_a_reload_instead_of_a_swap()
    {
        var slot = Wear("G.marten.marten_15.1....");
        int[] rounds = [0, 9, 12, 12];
        // The index serves as both pocket and magazine number, so magazines[2] is the one in
        // pocket 2.
        var magazines = rounds.Select((count, pocket) => Put(Window.Pockets[pocket], $"MG.marten_15.1.{count}")).ToArray();

        Drag(magazines[1], slot);

        // The gun still shows 1/15, because the magazine went to the avatar instead of being
        // swapped in.
        Assert.Equal((magazines[1], "1/15"), (avatar.Used, slot.GetPlacedLoot()!.GetStatus()));
        // Of the two magazines with 12 cartridges the one in the earlier pocket is chosen, ahead
        // of those with 9 and 0.
        Assert.Equal(magazines[2], Window.CheckMagazineForReload(avatar.ActiveGun!));
    }

    [Fact]
    public void A_taken_item_is_reported_once_and_changes_no_loadout()
    {
        var inside = Wear("B.canvas_sack.").InnerGrids[0];
        // Read once the backpack is on, so a loadout change from wearing it isn't counted against
        // the drags.
        int loadouts = avatar.Loadouts;

        Drag(Put(crate, "L.bandage.2"), Window.Pockets[0]);
        Drag(Find("bandage"), inside);

        Assert.Single(inside.Placeds);
        Assert.Single(avatar.HashTakeLoots);
        Assert.Equal(loadouts, avatar.Loadouts);
    }

    [Fact]
    public void Gear_drops_to_the_ground_but_guns_and_the_case_stay_on()
    {
        foreach (string hash in (string[])["H.helmet_3.55.55", "G.longwatch.no.5....", "PC.Standart."])
            Ada.Click(Wear(hash).Held!).Click("Button.Drop");
        // The case gets a second try, by drag, which must fail as well.
        Drag(Window.ItemProtectCaseTetris.Held!, crate);

        Assert.Equal(["helmet_3"], avatar.Dropped.Select(item => item.Definition.StoredName));
        Assert.True(Ada.Carries("longwatch") && Ada.Carries("Standart") && !Ada.Carries("helmet_3"));
    }

    [Fact]
    public void A_pick_up_uses_the_case_only_without_a_backpack_and_never_for_forbidden_gear()
    {
        var inside = Wear("PC.case_vault.").InnerGrids[0];

        Assert.False(Window.AddLootInMyInventory(DataGame.GenerateLootByHash("H.helmet_3.55.55")));
        Assert.True(Window.AddLootInMyInventory(DataGame.GenerateLootByHash("L.bottle_full.0")));
        Wear("B.canvas_sack.");
        Assert.True(Window.AddLootInMyInventory(DataGame.GenerateLootByHash("L.bottle_full.0")));

        // Both bottles were taken but the case holds one, so the other went elsewhere.
        Assert.Single(inside.Placeds);
    }

    /// <summary>
    /// Records calls instead of acting on them; no reload or healing happens here, so tests finish
    /// a treatment themselves.
    /// </summary>
    private sealed class Avatar : IOwnAvatar
    {
        public bool IsDead => false;
        public bool IsReloading => false;
        /// <summary>
        /// Turns true with the first item passed to StartUse or ForcedReload and is not reset when
        /// the treatment ends.
        /// </summary>
        public bool IsBusy => Used is not null;
        public Gun? ActiveGun { get; private set; }
        public ICollection<string> HashTakeLoots { get; } = [];
        public List<Loot> Dropped { get; } = [];
        public PlacedObject? Used { get; private set; }
        public int Loadouts { get; private set; }
        public int Treatments { get; private set; }

        /// <summary>
        /// FIRST_GUN goes before PISTOL, and each call adds one to Loadouts even if the pack is
        /// unchanged.
        /// </summary>
        public void Wear(PackCharacter pack) => (ActiveGun, Loadouts) = (pack.FIRST_GUN ?? pack.PISTOL, Loadouts + 1);

        public void StartUse(PlacedObject item) => Used = item;

        public void ForcedReload(PlacedObject? item) => Used = item;

        public void CheckReload() { }

        public void OnTreated() => Treatments++;

        public void SpawnLoot(Loot item, Vector2 offset) => Dropped.Add(item);
    }
}
