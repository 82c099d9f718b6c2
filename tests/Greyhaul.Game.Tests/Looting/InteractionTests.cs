/*
 * Plays raids through keys and inventory clicks to settle which thing F acts on, who ends up with
 * an item, and which items count as found. A test starts a raid, lays or drops items around a
 * player's feet, presses F, lets time pass, and then compares inventories, ground items and
 * counters. Lay puts an item at a set offset from a player, while Count and TakenSteps read the
 * outcome. The tests about finds call JoinWithTakingTask before StartRaid, so that the task is
 * already active when the raid begins.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Looting;

public sealed class InteractionTests : GameTest
{
    public static TheoryData<string> Maps => [.. SceneNames.RaidMaps];

    [Fact]
    public void What_one_player_drops_another_takes_and_it_is_gone_for_both()
    {
        var players = Game.StartRaid(players: 2);
        var (ada, bo) = (players[0], players[1]);
        // Side by side, guns that fire by themselves would settle it otherwise.
        foreach (var player in players)
            player.Do(() => player.Avatar.characterControll!.ChandgeTypeController((int)TypeContoll.Second));
        bo.Drop("dry_ration");
        ada.PutAt(bo.Avatar.Feet + new Vector2(0.9f, 0));
        // Single also proves that the dropped item is the one thing within Ada's reach, so the F
        // below can take nothing else.
        Assert.Contains(ada.Ask(() => ada.GroundItemsInReach.Single().Title), ada.Texts);

        ada.Press(Key.F).Pass(0.5f);

        // Ada's two are the ration she brought and the one Bo dropped. Bo's zero shows that the
        // item moved and was not doubled.
        Assert.Equal((2, 0), (Count(ada, "dry_ration"), Count(bo, "dry_ration")));
        Assert.Empty(ada.GroundItemsInReach.Concat(bo.GroundItemsInReach));
        Assert.Equal(1, ada.Avatar.CountFoundObjects);
        Assert.False(ada.Avatar.characterUI!.ButtonInteracting.IsShown);
    }

    [Theory]
    [InlineData(1, 2), InlineData(0, 1)]
    public void Of_two_players_who_reach_for_one_item_at_once_exactly_one_gets_it(int first, int second)
    {
        var players = Game.StartRaid(players: 3);
        var (one, other) = (players[first], players[second]);
        var item = Lay(players[0], "+41+L.gold_bar.0", 0.5f);
        var spot = players[0].Avatar.Feet + new Vector2(0.5f, 0);
        // The two stand 0.6 above and 0.6 below the item, so neither is nearer. The check after
        // this makes sure that F would act on this very item for both.
        one.PutAt(spot + new Vector2(0, 0.6f));
        other.PutAt(spot - new Vector2(0, 0.6f));
        Assert.All(new[] { one, other }, player => Assert.Equal(player.CopyOf(item), player.Avatar.InteractingObject));

        // Both keys are fed before the single Step, so that neither player gets a frame's head
        // start. The first round presses F, the second releases it.
        foreach (bool isDown in new[] { true, false })
        {
            one.World.Input.FeedKey(Key.F, isDown);
            other.World.Input.FeedKey(Key.F, isDown);
            one.Step();
        }
        one.Pass(0.5f);

        // The sum runs over all three players: 2 would mean that the item was doubled, 0 that it
        // was lost.
        Assert.Equal(1, players.Sum(player => Count(player, "gold_bar")));
        // Each world has its own object for the item, so the view id is what tells whether it is
        // still lying there.
        Assert.All(players, player => Assert.DoesNotContain(player.GroundItems, pack => pack.View.ViewId == item.View.ViewId));
    }

    [Fact]
    public void F_reaches_a_body_fallen_on_a_container_and_the_container_in_turn()
    {
        var ada = Game.StartRaid()[0];
        // Takes the nearest container that has a standing place Ada can walk to; a locked one
        // could not be opened.
        var box = ada.World.All<LutBox>().Where(box => !box.IsDeadBody && ada.StandsAt(box).Any(ada.CanWalkTo))
            .MinBy(box => box.DistanceTo(ada.Avatar.Feet))!;
        ada.Use(box).Press(Key.Escape).Step();
        // A little farther from the feet than the container, as a body that fell across it lies.
        var away = Vector2.Normalize(box.Node.Position - ada.Avatar.Feet) * 0.05f;
        var pack = PackCharacter.Parse("HELMET=H.helmet_10.65.65|POKETS_2=+2+L.soap.0");
        ada.Do(() => ada.Room.SpawnDeadBox("Crow", pack, box.Node.Position + away, LutBox.DeadManIcon)).Pass(0.5f);
        var body = ada.DeadBoxes.Single();

        var opened = new List<Interactable?>();
        // The target is noted before F, so the list holds what each press is about to open. Three
        // presses are the fewest that show both the turn to the container and the turn back to the
        // body.
        for (int press = 0; press < 3; press++)
        {
            opened.Add(ada.Avatar.InteractingObject);
            ada.Press(Key.F).Step();
            Assert.True(ada.Inventory.IsShown);
            ada.Press(Key.Escape).Pass(0.2f);
        }
        Assert.Equal([body, box, body], opened);
    }

    [Fact]
    public void Dropping_an_item_and_taking_it_again_earns_its_find_once()
    {
        var ada = Game.StartRaid()[0];
        Lay(ada, "L.soap.0", 0.4f);
        ada.Press(Key.F).Pass(0.3f);
        // The take before this loop is the find. The two rounds each drop and retake the same
        // soap, so a counter that ran on each take would end at 3.
        for (int round = 0; round < 2; round++) ada.Drop("soap").Press(Key.F).Pass(0.3f);

        Assert.Equal(1, Count(ada, "soap"));
        Assert.Equal(1, ada.Avatar.CountFoundObjects);
    }

    [Fact]
    public void Only_what_was_found_in_the_raid_counts_as_found()
    {
        var ada = JoinWithTakingTask();
        Game.StartRaid([ada]);

        // The bandage goes from the rig to a pocket; what was in the backpack goes down and comes back.
        var bandage = LobbyInventory.ItemsIn(ada.Inventory.CarriedGrids).First(item => item.Name == "military_bandage");
        ada.Press(Key.Tab);
        ada.DragItem(bandage, ada.Inventory.Pockets[0]).Press(Key.Tab);
        foreach (string name in (string[])["dry_ration", "bottle_full"]) ada.Drop(name).Press(Key.F).Pass(0.3f);
        // Without this check the zeros below would also hold if the items had simply been left on
        // the ground.
        Assert.True(ada.Carries("military_bandage") && ada.Carries("dry_ration") && ada.Carries("bottle_full"));
        Assert.Equal((0, 0), (TakenSteps(ada), ada.Avatar.CountFoundObjects));

        // This soap was never carried by Ada before, so it moves both the mission step and the
        // found counter, which shows that the zeros above were not due to a dead counter.
        Lay(ada, "L.soap.0", 0.4f);
        ada.Press(Key.F).Pass(0.3f);
        Assert.Equal((1, 1), (TakenSteps(ada), ada.Avatar.CountFoundObjects));
    }

    /// <summary>
    /// Each name selects a branch in the test below, and each branch must leave exactly one carried
    /// item whose id was not there before.
    /// </summary>
    public static TheoryData<string> WaysToMakeAThingOfABroughtOne => ["unload", "reload", "swap", "empty"];

    [Theory, MemberData(nameof(WaysToMakeAThingOfABroughtOne))]
    public void What_is_made_of_a_thing_brought_in_is_no_find_either(string way)
    {
        var ada = JoinWithTakingTask();
        // Has to be done before StartRaid, so that the packed rig and the soap inside it count as
        // brought in.
        if (way == "empty")
        {
            // A rig packed in the backpack, with a thing of its own inside, and none worn.
            ada.Do(ada.Inventory.ItemTacticalRigTetris.ClearAll);
            ada.Put(ada.Inventory.ItemBackPackTetris.InnerGrids[0], "+61+TR.gash.0.0.save_loot+62+L.soap.0");
        }
        Game.StartRaid([ada]);
        // Taken once the raid runs but before anything is changed; the item made later is
        // recognised by an id missing from this list.
        var carried = Ids(ada);
        // Looks the item up at the moment of the call and returns the first with that name, so it
        // must be called while the item is still in the player's grids.
        PlacedObject Carried(string name) => LobbyInventory.ItemsIn(ada.Inventory.OwnGrids).First(item => item.Name == name);
        if (way == "reload")
        {
            ada.Do(() =>
            {
                // A magazine that is not full gives R something to do.
                ada.Avatar.ActiveGun!.Magazine!.CountBullets = 10;
                ada.Avatar.CheckReload();
            });
            // The wait has to outlast the reload, because the search below expects its new item to
            // be there already.
            ada.Press(Key.R).Pass(5);
        }
        // Opened for reload as well, although that needs no click of its own, because the drop
        // further down is clicked in the inventory.
        ada.Press(Key.Tab);
        if (way == "unload") ada.Click(Carried("kestrel_30")).Click(InventoryTexts.Discharge);
        if (way == "swap") ada.DragItem(Carried("marten_15"), ada.Inventory.ItemPistolTetris);
        if (way == "empty") ada.Click(Carried("gash")).Click(InventoryTexts.Equip);
        // Fails on no new item as well as on two, and returns the one it found.
        var made = Assert.Single(LobbyInventory.ItemsIn(ada.Inventory.OwnGrids), item => !carried.Contains(Id(item)));
        Assert.Equal(0, TakenSteps(ada));

        // Nor does it become one by lying on the ground for a moment.
        ada.Click(made).Click("Button.Drop").Press(Key.Tab).Pass(0.5f).Press(Key.F).Pass(0.3f);
        // The item is back under the same id. Otherwise the zeros below might only mean that it is
        // still on the ground.
        Assert.Contains(Id(made), Ids(ada));
        Assert.Equal((0, 0), (TakenSteps(ada), ada.Avatar.CountFoundObjects));

        // ToArray fixes the ids at the time of the call. A lazy query would run again after the
        // change and find no new item.
        string?[] Ids(Player player) => player.Ask(() => LobbyInventory.ItemsIn(player.Inventory.OwnGrids).Select(Id).ToArray());
        static string? Id(PlacedObject item) => Loot.GetHashCodeLoot(item.CurrentLoot);
    }

    [Fact]
    public void The_nearer_item_is_taken_first_and_one_without_room_stays()
    {
        var ada = Game.StartRaid()[0];
        // At 0.8 this lies twice as far off as the soap at 0.4 on the other side, so the first F
        // goes to the soap and the second to this.
        var far = Lay(ada, "B.crazy_backpack.", 0.8f);
        Lay(ada, "L.soap.0", -0.4f);
        // With the worn backpack gone, only the remaining grids can hold what F takes: the soap
        // fits, the large item does not.
        ada.Do(ada.Inventory.ItemBackPackTetris.ClearAll);

        ada.Press(Key.F).Press(Key.F);

        Assert.True(ada.Carries("soap") && ada.Sees(InventoryTexts.NoStorage));
        // The refused item is the one thing left in reach and stays marked, so F can be tried
        // again once there is room.
        Assert.Equal((far, far), (ada.GroundItemsInReach.Single(), ada.Avatar.InteractingObject));
    }

    [Fact]
    public void Ammunition_and_medicine_from_the_ground_answer_to_their_keys_at_once()
    {
        var ada = Game.StartRaid()[0];
        var gun = ada.Avatar.ActiveGun!;
        // An empty magazine, together with the quick grids cleared below, makes sure that any
        // rounds seen after the reload come from the spare on the ground.
        gun.Magazine!.CountBullets = 0;
        ada.Drop("splint");
        ada.Do(() => ada.Inventory.QuickGrids.ToList().ForEach(grid => grid.ClearAll())).Press(Key.Tab).Press(Key.Tab);
        var splint = ada.Avatar.characterUI!.Medical.Buttons[2];
        Assert.False(splint.IsInteractable);

        // No Pass stands between this key and the check, so the button has to come alive with the
        // take itself.
        ada.Press(Key.F);
        Assert.True(splint.IsInteractable);

        // The offset of zero puts the spare right at Ada's feet.
        ada.Do(() => ada.Avatar.SpawnLoot(new(Refilled(gun.Magazine)), Vector2.Zero)).Pass(0.2f);
        ada.Press(Key.F).Press(Key.R).Pass(5);
        // The magazine is read from the gun anew, since the reload may have put another object
        // there.
        Assert.Equal(30, gun.Magazine.CountBullets);

        // Fills a copy; the magazine in the gun has to stay empty for the reload to prove
        // anything.
        static ModificationsGuns Refilled(ModificationsGuns magazine)
        {
            var spare = magazine.Copy();
            spare.CountBullets = spare.Capacity;
            return spare;
        }
    }

    [Fact]
    public void While_an_item_is_in_use_only_a_gun_for_an_empty_slot_can_be_taken()
    {
        var ada = Game.StartRaid()[0];
        ada.Do(ada.Inventory.ItemPistolTetris.ClearAll);
        // Starts using some carried item, whichever comes first; the test needs only that a use is
        // going on when F is pressed.
        ada.Do(LobbyInventory.ItemsIn(ada.Inventory.CarriedGrids).First().StartUse);
        // The pistol at 0.3 is nearer than the soap at 0.8, so the first F meets the allowed case
        // and the second the refused one.
        Lay(ada, "+77+G.marten.marten_15.3....", 0.3f);
        Lay(ada, "L.soap.0", 0.8f);

        ada.Press(Key.F).Press(Key.F);

        // Three rounds of fifteen are what the laid gun was given, so it is this gun that fills
        // the slot.
        Assert.Equal("3/15", ada.Ask(() => ada.Inventory.ItemPistolTetris.GetPlacedLoot()!.GetStatus()));
        Assert.Contains("77", ada.Avatar.HashTakeLoots);
        // The button stays visible for the soap at half opacity, which marks a target that cannot
        // be taken now.
        Assert.Equal((false, 0.5f), (ada.Carries("soap"), ada.Avatar.characterUI!.ButtonInteracting.Alpha));
    }

    [Theory, MemberData(nameof(Maps))]
    public void Nothing_is_taken_through_a_wall_and_all_can_be_reached_with_the_keys(string map)
    {
        var ada = Game.StartRaid(map: map)[0];
        Interactable[] loot = [.. ada.World.All<LutBox>(), .. ada.World.All<LutPack>()];
        // Locked away means that none of the places from which a thing can be used can be walked
        // to while the doors are as the raid starts.
        var lockedAway = loot.Where(thing => !ada.StandsAt(thing).Any(ada.CanWalkTo)).ToArray();
        var grid = ada.Room.Scenery.Navigation;
        // Turns each running index into a cell, column by remainder and row by division: in a grid
        // 10 wide, 23 is column 3, row 2. Kept are centres that Ada can walk to and that lie
        // within 2 of something locked away, so just across a wall from it.
        var outside = Enumerable.Range(0, grid.Size.X * grid.Size.Y)
            .Select(i => grid.CenterOf(new(i % grid.Size.X, i / grid.Size.X)))
            .Where(point => lockedAway.Any(thing => thing.DistanceTo(point) < 2) && ada.CanWalkTo(point)).ToArray();
        // Without such points the loop below would check nothing and still pass.
        Assert.NotEmpty(outside);

        foreach (var box in lockedAway.OfType<LutBox>().Where(box => outside.Any(point => box.DistanceTo(point) < 2)))
        {
            ada.PutAt(outside.MinBy(box.DistanceTo));
            // Fifteen frames of walking straight at the box press Ada against whatever stands
            // between, which brings her as near as she can get. The direction is worked out anew
            // each frame because she may slide along the wall.
            for (int frame = 0; frame < 15; frame++)
                ada.Steer((box.NearestPointTo(ada.Avatar.Feet) - ada.Avatar.Feet).Normalized());
            var marked = ada.Steer(Vector2.Zero).Avatar.InteractingObject;
            // Nothing marked is fine, and so is something on Ada's own side.
            Assert.False(lockedAway.Contains(marked), $"{marked?.Node.Position} is reached from {ada.Avatar.Feet}.");
        }

        // With the doors open everything must become reachable, which proves that only doors had
        // locked it away.
        ada.PutAt(ada.Room.Map.Spawn[0]).Do(() => ada.World.All<Doors>().ToList().ForEach(door => door.Open())).Pass(3);
        Assert.DoesNotContain(lockedAway, thing => !ada.StandsAt(thing).Any(ada.CanWalkTo));
    }

    private Player JoinWithTakingTask()
    {
        var ada = Game.Join("Ada");
        ada.Do(() =>
        {
            var fraction = ada.World.Assets.Load<Fraction>("linemen");
            (Membership.Joined, fraction.CompletedMissions) = (fraction, 0);
            // Progress is cleared after the membership is set and before the mission is chosen, so
            // that counting starts from zero on the mission that belongs to no completed ones.
            MissionsManager.ResetProgress();
            MissionsManager.SetActiveMission();
        });
        return ada;
    }

    /// <summary>
    /// Finds the first task of the active mission that counts taken loot and reads its progress. It
    /// needs an active mission with such a task, which JoinWithTakingTask provides.
    /// </summary>
    private static int TakenSteps(Player player) => player.Ask(() => MissionsManager.ProgressOf(
        Array.FindIndex(MissionsManager.GetActiveMission()!.Tasks, task => task.Key == MissionEvents.TakeLoot)));

    /// <summary>
    /// Counts separate items by name, worn and carried, not the units within one item.
    /// </summary>
    private static int Count(Player player, string name) =>
        LobbyInventory.ItemsIn(player.Inventory.OwnGrids).Count(item => item.Name == name);

    /// <summary>
    /// A positive east puts the item to the right of the feet, a negative one to the left. The Step
    /// lets it appear before the list is read, and the newest item is expected last. A hash may
    /// name its id, as 41 in "+41+L.gold_bar.0", or leave it out, as "L.soap.0" does.
    /// </summary>
    private static LutPack Lay(Player player, string hash, float east)
    {
        player.Do(() => player.Avatar.SpawnLoot(DataGame.GenerateLootByHash(hash)!, new(east, 0))).Step();
        return player.GroundItems.Last();
    }
}
