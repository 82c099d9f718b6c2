/*
 * Checks that containers, dead bodies and ground items stay in agreement between two players when
 * items are taken, when a looter dies or drops out, and when the master changes. The constructor
 * starts a raid for Ada and Bo, and LayBody adds a body with known contents. Open walks a player's
 * view up to a box, and Stock turns a world's loot into text for comparison. Each player has a
 * separate object for the same box, so a box got from one world has to pass through CopyOf before
 * the other player uses it.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Looting;

/// <summary>Containers and dead boxes between two players, of whom Ada is the master.</summary>
public sealed class LootBoxTests : GameTest
{
    /// <summary>
    /// Slots are parted by "|", and a number between plus signs is an item's id. What follows
    /// save_loot lies inside the rig or backpack, so the bandage is in the rig and the nails are in
    /// the sack. The marten is listed under GUN but ends up in the pistol slot, which several tests
    /// rely on.
    /// </summary>
    private const string Body = "HELMET=H.helmet_10.65.65|GUN=G.marten.marten_15.15....|POKETS_2=+2+L.soap.0"
        + "|TACTICAL_RIG=TR.gash.0.0.save_loot+1+L.bandage.2|BACKPACK=B.canvas_sack.save_loot+3+L.nails.0";

    private readonly Player ada, bo;

    /// <summary>
    /// The test framework builds a new instance for each test, so each one gets a raid of its own.
    /// </summary>
    public LootBoxTests()
    {
        var players = Game.StartRaid(players: 2);
        (ada, bo) = (players[0], players[1]);
    }

    [Fact]
    public void Both_get_the_same_contents_each_item_its_own_and_a_new_master_adds_nothing()
    {
        string[] items = Stock(ada);
        Assert.Equal(items, Stock(bo));
        // The id is the second piece: "+5+L.soap.0" splits into an empty text, "5" and "L.soap.0".
        // As many distinct ids as items means that no two share one.
        Assert.Equal(items.Length, items.Select(hash => hash.Split('+')[1]).Distinct().Count());
        // The lower bound rules out a raid without loot; the upper one keeps the texts of all loot
        // to a twentieth of the room's buffer.
        Assert.InRange(items.Sum(hash => hash.Length), 1, Netplay.Limits.RoomBufferBytes / 20);

        ada.Close();
        bo.Until(() => Network.Current.IsMaster).Do(() =>
        {
            // Asks the new master to fill everything once more. Boxes and spots that are already
            // filled must keep what they have.
            foreach (var box in bo.World.All<LutBox>()) box.AutoSet();
            foreach (var spot in bo.World.All<LutPack>()) spot.AutoSetLoot();
        });

        Assert.Equal(items, Stock(bo));
    }

    [Fact]
    public void Each_player_loots_their_own_copy_of_a_container()
    {
        // Needs a container with exactly one item, a single cell in size, so that one take empties
        // it and finding room is no issue.
        var box = bo.World.All<LutBox>().First(box => box.Loots is [var only] && only.GetSize() == new Int2(1, 1));
        Open(bo, box).AwaitSearch();
        var grid = bo.Looting.CurrentTableLootsBox;
        Assert.Equal((box.Column, box.Row), (grid.gridWidth, grid.gridHeight));
        Assert.True(bo.Take(grid.Placeds[0]));

        // Tab shuts the window and F opens the same box again, so the empty grid checked below is
        // not just the old window still on view.
        bo.Press(Key.Tab).Press(Key.F);
        Open(ada, ada.CopyOf(box));

        Assert.Equal((box, 0), (bo.Looting.ActiveLootBox, grid.Placeds.Count));
        // Ada's copy still holds the item that Bo took from his.
        Assert.Single(ada.Looting.CurrentTableLootsBox.Placeds);
    }

    [Fact]
    public void A_box_that_the_master_holds_is_shut_to_others_until_the_master_is_gone()
    {
        var box = LayBody();
        // Apart, since a master who crashed leaves the avatar standing for a while.
        ada.PutAt(ada.StandsAt(box).Last()).Use(box);
        Open(bo, bo.CopyOf(box));
        Assert.False(bo.Inventory.IsShown);

        ada.Kill();
        // Bo has not moved since he was refused, so F alone tries the same body again. The wait
        // first lets the mastership pass on.
        bo.Until(() => Network.Current.IsMaster).Pass(0.5f).Press(Key.F);

        Assert.True(bo.Inventory.IsShown);
    }

    [Fact]
    public void A_body_shows_what_it_wears_at_once_and_what_it_carries_one_by_one()
    {
        var body = Open(bo, bo.CopyOf(LayBody())).Looting.InventoryForDead;
        Assert.Equal((null, "marten"), (body.BoxGunDeadBody.Held, body.BoxPistolDeadBody.Held!.Name));
        // The order is rig, pockets, backpack, which is also the order in which the search
        // uncovers them.
        Assert.Equal(["bandage", "soap", "nails"], body.CarriedItems.Select(item => item.Name));
        // Intersect leaves only the carried items that are still hidden; if that equals the whole
        // list, none has been uncovered yet.
        Assert.Equal(body.CarriedItems, body.CarriedItems.Intersect(body.Items.Where(item => item.itemInfo.IsHidden)));
        // Worn things need no search, so the helmet can be taken at once.
        Assert.True(bo.Take(body.BoxHelmetDeadBody.Held!));

        bo.Pass(1.3f);
        // After 1.3 seconds the search has uncovered the first item and not yet the second.
        Assert.Equal([false, true, true], body.CarriedItems.Select(item => item.itemInfo.IsHidden));
        Assert.Empty(bo.ClippedTexts);
        // Read from Ada's world, so the loss of the helmet has travelled, while the pistol that
        // nobody touched is still there.
        Assert.True(ada.DeadBoxes.Single().PackCharacter is { HELMET: null, FIRST_GUN: null, PISTOL: not null });
    }

    [Theory]
    [InlineData("closes"), InlineData("dies"), InlineData("crashes")]
    public void What_is_taken_from_a_rig_or_backpack_is_gone_for_the_others_when_the_looter(string ending)
    {
        var box = LayBody();
        var body = Open(bo, bo.CopyOf(box)).AwaitSearch().Looting.InventoryForDead;
        // ToArray is needed because each take changes the list being walked. The soap is left
        // because it lies in a pocket, so Ada should later find it alone.
        Assert.All(body.CarriedItems.Where(item => item.Name != "soap").ToArray(), item => Assert.True(bo.Take(item)));

        // The takes get a moment to settle before the looter goes.
        bo.Pass(0.2f);
        if (ending == "closes") bo.Press(Key.Tab);
        else if (ending == "dies") bo.Do(bo.Avatar.Dead);
        else bo.Kill();

        // Opens the window directly, without walking Ada to the body.
        ada.Pass(0.5f).Do(() => ada.Inventory.OpenLootBoxInventory(box));
        Assert.Equal("soap", ada.Looting.InventoryForDead.CarriedItems.Single().Name);
    }

    [Fact]
    public void Of_two_looters_who_take_one_item_from_a_body_the_later_sees_it_vanish_and_keeps_the_rest()
    {
        var box = LayBody();
        // Ada's drags must not point her gun at Bo, who stands beside her.
        ada.Do(() => ada.Avatar.characterControll!.ChandgeTypeController((int)TypeContoll.Three));
        Open(bo, bo.CopyOf(box));
        Open(ada, box);
        // Fetched before Bo's take, because the slot may be empty by the time Ada's turn comes.
        var helmet = ada.Looting.InventoryForDead.BoxHelmetDeadBody.Held!;

        Assert.True(bo.Take(bo.Looting.InventoryForDead.BoxHelmetDeadBody.Held!));
        // Ada's take succeeds on her side, since word of Bo's has not yet reached her; the half
        // second after it settles who keeps the helmet.
        Assert.True(ada.Take(helmet));
        ada.Pass(0.5f);
        // Losing the helmet must not spoil the open window: another item can still be taken from
        // it.
        Assert.True(ada.Take(ada.Looting.InventoryForDead.BoxPistolDeadBody.Held!));
        ada.Pass(0.5f);

        Assert.Equal(1, new[] { ada, bo }.Count(player => player.Carries("helmet_10")));
        Assert.True(ada.Carries("marten"));
        Assert.Null(ada.Looting.InventoryForDead.BoxHelmetDeadBody.Held);
        // Both worlds must agree that the helmet and the pistol are gone, whoever got them.
        Assert.All(new[] { ada, bo }, player => Assert.True(
            player.CopyOf(box).PackCharacter is { HELMET: null, PISTOL: null, FIRST_GUN: null }));
    }

    [Fact]
    public void A_body_change_on_its_way_to_a_master_who_leaves_is_made_by_the_next_master()
    {
        var box = LayBody();
        var body = Open(bo, bo.CopyOf(box)).Looting.InventoryForDead;
        // Holds up Ada's traffic, so that Bo's change is still on its way when she is killed and
        // he has to make it himself as the next master.
        ada.Machine.Cable.Delay = 2;
        Assert.True(bo.Take(body.BoxHelmetDeadBody.Held!));
        ada.Kill();

        bo.Until(() => Network.Current.IsMaster).Pass(0.5f);
        Assert.True(bo.Carries("helmet_10"));
        Assert.Null(bo.CopyOf(box).PackCharacter!.HELMET);
        // The text form of the pack is checked besides the parsed one, as the two have to change
        // together.
        Assert.DoesNotContain("helmet", bo.CopyOf(box).PackText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Medicine_in_use_leaves_the_body_with_the_player_also_one_who_gets_out_meanwhile(bool getsOut)
    {
        var box = LayBody();
        // The one flag set gives Bo the bleeding wound that is read back at the end; the bandage
        // needs something to heal.
        bo.Do(() => bo.Inventory.ChandgeDebuff(false, true, false, false, false));
        var body = Open(bo, bo.CopyOf(box)).AwaitSearch().Looting.InventoryForDead;

        // The first carried item is the bandage from the rig. Tab shuts the window while the use
        // goes on.
        bo.Click(body.CarriedItems.First()).Click(InventoryTexts.Use).Press(Key.Tab);
        if (getsOut)
        {
            // A countdown of a tenth of a second gets Bo out before the bandage is used up.
            bo.Do(() => bo.Avatar.StartCountdown(0.1f, 0));
            bo.AwaitResults().ToLobby();
        }
        else bo.Until(() => PlacedObject.UsedItemBox is null);

        // Getting out first stops the use: the bandage is whole, and the wound still open.
        var bandage = (Lut)LobbyInventory.ItemsIn(bo.Inventory.OwnGrids).Single(item => item.Name == "bandage").Definition;
        // The bandage starts with 2 units. A finished use leaves 1 and closes the wound; an
        // interrupted one leaves 2 and the wound open.
        Assert.Equal(getsOut ? (2, true) : (1, false), (bandage.Resource, bo.Inventory.GetDebuff(Wound.BleedingBody)));
        // Either way the bandage has left the body in Ada's world, so it does not exist twice.
        Assert.DoesNotContain("bandage", ada.Ask(box.PackCharacter!.GetPackCharacterHash));
    }

    [Fact]
    public void Bad_texts_from_a_peer_change_nothing_and_a_container_without_candidates_opens_empty()
    {
        var box = LayBody();
        // Neither the text nor the icon number is usable, and the body has to keep the pack it
        // had.
        ada.Do(() => box.SetDeadBody("Crow", "no loadout", iconIndex: 999));
        Assert.NotNull(box.PackCharacter!.HELMET);

        var spot = ada.GroundItems.First();
        // A ground item whose text cannot be read is no longer offered to the other player.
        ada.Do(() => spot.SetItem("H.helmet_3.x")).Pass(0.3f);
        Assert.False(bo.CopyOf(spot).IsOffered);

        // This kind names neither items nor categories. AutoSet must still mark it ready, with an
        // empty list.
        var bare = ada.Ask(() => LutBox.Place(new() { Name = "Container.crate", Prop = "crate", Row = 7, Column = 7 }, default));
        ada.Do(bare.AutoSet);
        Assert.True(bare is { IsReady: true, Loots: [] });
    }

    [Fact]
    public void A_dead_players_pockets_lie_on_the_body_and_are_gone_from_the_player()
    {
        // Two pockets with a gap between them, so that the check below can tell whether each item
        // keeps its pocket number.
        bo.Put(bo.Inventory.Pockets[0], "L.ai2.100");
        bo.Put(bo.Inventory.Pockets[4], "L.bandage.2");
        bo.Do(bo.Avatar.Dead);

        ada.Until(() => ada.DeadBoxes.Any(box => box.IsReady));
        var box = ada.DeadBoxes.Single();
        var body = Open(ada, box).AwaitSearch().Looting.InventoryForDead;
        Assert.Equal(["ai2", null, null, null, "bandage", null], body.BoxPokets.Select(pocket => pocket.Held?.Name));
        Assert.All(bo.Inventory.Pockets, pocket => Assert.Null(pocket.Held));
    }

    [Theory]
    [InlineData("own"), InlineData("from a body"), InlineData("from a body, with no room left")]
    public void What_a_dying_player_is_eating_lies_on_the_body(string ration)
    {
        // The fixed id 71 lets the test follow this one ration through hands, grids and body.
        const string Ration = "+71+L.dry_ration.0";
        bo.Do(() => bo.Inventory.ChangeEnergy(50));
        if (ration == "own")
        {
            bo.Put(bo.Inventory.ItemBackPackTetris.InnerGrids[0], Ration);
            bo.Press(Key.Tab);
        }
        else
        {
            // Taken out of another body and eaten from the hands, once that body's window is shut.
            var pack = PackCharacter.Parse($"BACKPACK=B.canvas_sack.save_loot{Ration}");
            // Laid at Bo's own feet, which puts it within his reach.
            bo.Do(() => bo.Room.SpawnDeadBox("Crow", pack, bo.Avatar.Feet, LutBox.DeadManIcon));
            bo.Until(() => bo.DeadBoxes.Any(box => box.IsReady));
            Open(bo, bo.DeadBoxes.Single()).AwaitSearch();
        }
        if (ration.EndsWith("no room left"))
        {
            bo.Do(() =>
            {
                // Adds soap to each carried grid until it takes no more, so the ration in use has
                // no place to go back to.
                foreach (var grid in bo.Inventory.CarriedGrids)
                    while (grid.AddPlaceItem(DataGame.GenerateLootByHash("L.soap.0")!)) { }
            });
        }
        // Searched by id through the whole world, because the ration sits in Bo's backpack in one
        // case and in the other body in the rest.
        var item = bo.World.All<PlacedObject>().Single(item => Loot.GetHashCodeLoot(item.CurrentLoot) == "71");
        bo.Click(item).Click(InventoryTexts.Use).Press(Key.Escape).Pass(0.3f);
        // Makes sure that the use is still going on; otherwise the death would not interrupt it.
        Assert.NotNull(bo.Ask(() => PlacedObject.UsedItemBox));

        // In two of the cases Crow's body lies there as well, so the name is needed to find Bo's.
        string name = bo.Avatar.NickName;
        bo.Do(bo.Avatar.Dead);

        ada.Until(() => ada.DeadBoxes.Any(box => box.IsReady && box.Name == name)).Pass(0.3f);
        var body = ada.DeadBoxes.Single(box => box.Name == name);
        string[] there = [ada.Ask(() => body.PackCharacter!.GetPackCharacterHash()), .. Stock(ada)];
        // The list has one text for Bo's whole body and one for each thing in a container or on
        // the ground. Exactly one may contain the ration: none would mean it was lost, two that it
        // was doubled.
        Assert.Single(there, text => text.Contains(Ration));
    }

    [Fact]
    public void The_older_item_moves_change_everybodys_list()
    {
        var box = ada.World.All<LutBox>().First(box => box.Loots is [_]);
        var soap = ada.Ask(() => DataGame.GenerateLootByHash("+5+L.soap.0")!);

        // The new soap goes behind the box's own item, so removing the first entry leaves just the
        // soap with id 5.
        ada.Do(() => box.AddLut(soap)).Do(() => box.RemoveLut(box.Loots[0])).Pass(0.3f);

        Assert.Equal("5", bo.CopyOf(box).Loots.Single().hash);
    }

    [Fact]
    public void Only_the_master_changes_a_container_or_takes_a_ground_item_away()
    {
        var box = bo.World.All<LutBox>().First(box => box.Loots is [_]);
        var spot = bo.GroundItems.First();
        string[] before = Stock(ada);

        // Bo's Game has been changed to send what only the master may.
        bo.Do(() =>
        {
            int id = box.View.ViewId;
            // These calls are declared as open to anyone, so that Bo's side lets them out and the
            // refusal has to come from the receiver.
            box.View.Call(new NetCall<int, string, bool>("AddLutRPC", From.Anyone), Target.AllBuffered, id, "+5+L.soap.0", true);
            box.View.Call(new NetCall<int, string>("RemoveLutRPC", From.Anyone), Target.AllBuffered, id, Loot.GetHashSave(box.Loots[0]));
            bo.Avatar.View.Call(new NetCall<int>("DestroyObject", From.Anyone), Target.AllBuffered, spot.View.ViewId);
        }).Pass(0.3f);

        Assert.Equal(before, Stock(ada));
        Assert.Equal(before, Stock(bo));
        // One log entry for each of the three calls: the add, the removal and the destruction.
        Assert.Equal(3, ada.Log.Count(entry => entry.Message.Contains("only the Master may send it")));
    }

    /// <summary>
    /// Lists container contents first and ground items after them, with their ids. Comparisons of
    /// two stocks therefore also fail on a different order.
    /// </summary>
    private static string[] Stock(Player player) => player.Ask(() => player.World.All<LutBox>().SelectMany(box => box.Loots)
        .Concat(player.GroundItems.Select(pack => pack.ActiveLoot!)).Select(Loot.GetHashSave).ToArray());

    private static Player Open(Player player, LutBox box) => player.PutAt(player.StandsAt(box).First()).Use(box);

    /// <summary>
    /// Returns Ada's copy of the body, spawned at Bo's feet; the half second lets it reach her
    /// world. It expects no other dead box in the raid, or Single throws.
    /// </summary>
    private LutBox LayBody()
    {
        bo.Do(() => bo.Room.SpawnDeadBox("Crow", PackCharacter.Parse(Body), bo.Avatar.Feet, LutBox.DeadManIcon)).Pass(0.5f);
        return ada.DeadBoxes.Single();
    }
}
