/*
 * Plays one trip per raid map: strip a bot, search a box, pick up from the ground, open a locked
 * door, search behind it, leave and restart. Take and PickUp note the hash of each thing they got
 * in haul, and the end compares that list with what the player still carries. Nearest limits the
 * targets to things the player can walk to, so the same steps work on maps of different layout.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Looting;

/// <summary>A whole looting trip on every map, by keys and pointer alone.</summary>
public sealed class HaulTests : GameTest
{
    private readonly List<string> haul = [];
    private readonly Player ada;

    public HaulTests() => ada = Game.Join();

    public static TheoryData<string> Maps => [.. SceneNames.RaidMaps];

    [Theory, MemberData(nameof(Maps))]
    public void A_player_loots_the_map_and_finds_the_haul_at_home(string map)
    {
        string key = ada.World.Assets.Load<MapData>(map).Doors[0].Key.StoredName;
        // The key to the map's first door goes into a pocket before the raid, as the way to the
        // locked boxes depends on it.
        ada.Put(ada.Inventory.Pockets[0], $"L.{key}.1");
        Game.StartRaid([ada], map);
        // ToArray is needed: evaluated later, with the door open, the query would no longer find
        // these boxes out of reach.
        var lockedAway = ada.World.All<LutBox>().Where(box => !CanGetTo(box)).ToArray();

        ShootAndStripABot();
        Search(ada.World.All<LutBox>());
        PickUp(Nearest(ada.GroundItems.Where(pack => IsSmall(pack.ActiveLoot!))));
        // The hash is noted before the drop. Only the bottle is picked up again, so the ration
        // must be missing at home.
        string? ration = Carried().First(item => item.Name == "dry_ration").CurrentLoot.hash;
        ada.Drop("dry_ration").Drop("bottle_full");
        PickUp(ada.GroundItemsInReach.Single(pack => pack.ActiveLoot!.Definition.StoredName == "bottle_full"));

        var door = ada.World.Find<Doors>()!;
        // Loot may have added more of the same key, so the check is that opening uses up exactly
        // one.
        int keys = Carried().Count(item => item.Name == key);
        ada.Use(door).Pass(2.5f);
        Assert.Equal((true, keys - 1), (door.isOpen, Carried().Count(item => item.Name == key)));
        Search(lockedAway);

        ada.Exit().ToLobby().Restart();
        Assert.Empty(haul.Except(Carried().Select(item => item.CurrentLoot.hash)));
        Assert.DoesNotContain(Carried(), item => item.CurrentLoot.hash == ration);
    }

    /// <summary>
    /// At most two cells each way and no gun, which keeps to things that the player's grids can
    /// take.
    /// </summary>
    private static bool IsSmall(Loot item) => item.GetSize() is ( <= 2, <= 2) && item.Definition is not Gun;

    private IEnumerable<PlacedObject> Carried() => LobbyInventory.ItemsIn(ada.Inventory.OwnGrids);

    private bool CanGetTo(Interactable thing) => ada.StandsAt(thing).Any(ada.CanWalkTo);

    private T Nearest<T>(IEnumerable<T> things) where T : Interactable =>
        things.Where(CanGetTo).OrderBy(thing => thing.DistanceTo(ada.Avatar.Feet)).First();

    private void ShootAndStripABot()
    {
        var feet = ada.Avatar.Feet;
        // Tries eight points 2.5 away from the player, one radian apart, which goes once round the
        // circle; i = 1 lies about (1.35, 2.10) off. The first with a clear line is used, so that
        // the shots can reach the bot.
        var spot = Enumerable.Range(0, 8).Select(i => feet + 2.5f * new Vector2(MathF.Cos(i), MathF.Sin(i)))
            .First(point => ada.Room.Scenery.Navigation.IsClear(feet, point));
        var bot = ada.Ask(() => ada.Room.SpawnBot(spot, NPCSpawner.instance.GenerateStandartBot())!);
        // It does not shoot back: the trip must not hang on the dice of a fight.
        bot.Enabled = false;
        ada.ShootAt(() => bot.Node.Position, until: () => bot.Character.IsDead).Step();

        var body = ada.Use(ada.DeadBoxes.Single()).AwaitSearch().Looting.InventoryForDead;
        Assert.Contains(bot.Character.NickName, ada.Texts);
        // ToArray copies the two items first, because taking one changes the list being walked.
        foreach (var item in body.CarriedItems.Take(2).ToArray()) Take(item);
        ada.Press(Key.Tab);
    }

    private void Search(IEnumerable<LutBox> boxes)
    {
        // The pattern passes over empty boxes, and those whose first item is too big to take.
        ada.Use(Nearest(boxes.Where(box => box.Loots is [var first, ..] && IsSmall(first)))).AwaitSearch();
        Take(ada.Looting.CurrentTableLootsBox.Placeds[0]);
        Assert.Empty(ada.ClippedTexts);
        ada.Press(Key.Escape);
    }

    private void Take(PlacedObject item)
    {
        Assert.True(ada.Take(item), $"{item.Name} was not taken.");
        haul.Add(item.CurrentLoot.hash!);
    }

    private void PickUp(LutPack pack)
    {
        ada.Use(pack);
        // The pack must be gone from the ground before its item counts as haul.
        Assert.False(pack.IsAlive);
        haul.Add(pack.ActiveLoot!.hash!);
    }
}
