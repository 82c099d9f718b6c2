using Greyhaul.Game.Inventory;
using Greyhaul.Game.Raid;

namespace Greyhaul.Testing;

/// <summary>Looting in a raid, through the keys and the pointer.</summary>
public static class LootPlay
{
    extension(Player player)
    {
        public LootBoxInventory Looting => player.Ask(() => player.Inventory.LootingWindow);

        public IEnumerable<LutPack> GroundItems => player.World.All<LutPack>().Where(pack => pack.IsOffered);

        public IEnumerable<LutPack> GroundItemsInReach =>
            player.GroundItems.Where(pack => pack.DistanceTo(player.Avatar.Feet) <= player.Avatar.DistanceInteracting);

        public IEnumerable<LutBox> DeadBoxes => player.World.All<LutBox>().Where(box => box.IsDeadBody);

        /// <summary>This player's copy of what another player sees.</summary>
        public T CopyOf<T>(T thing) where T : Interactable =>
            player.World.All<T>().Single(own => own.View.ViewId == thing.View.ViewId);

        /// <summary>The walkable points from which a thing is in reach, whether or not a way leads there.</summary>
        public IEnumerable<Vector2> StandsAt(Interactable thing)
        {
            var scenery = player.Room.Scenery;
            var (grid, steps) = (scenery.Navigation, Enumerable.Range(-6, 13).ToArray());
            return steps.SelectMany(x => steps.Select(y => grid.CenterOf(grid.CellAt(thing.Node.Position) + new Int2(x, y))))
                .Where(feet => grid.IsWalkable(feet) && thing.DistanceTo(feet) <= player.Avatar.DistanceInteracting - 0.2f)
                .Where(feet => !scenery.IsWallBetween(feet, thing.NearestPointTo(feet)))
                .OrderBy(feet => Vector2.Distance(feet, thing.Node.Position));
        }

        public bool CanWalkTo(Vector2 point) =>
            player.Room.Scenery.Navigation is var grid && grid.NearestWalkable(player.Avatar.Feet) is { } here
            && grid.AreConnected(here, grid.CellAt(point));

        /// <summary>Walks up to a thing, and presses the interact key once that is marked.</summary>
        public Player Use(Interactable thing)
        {
            foreach (var feet in player.StandsAt(thing).Where(player.CanWalkTo))
            {
                if (player.Avatar.InteractingObject == thing) break;
                player.WalkTo(feet, within: 0.2f).Pass(0.2f);
            }
            if (player.Avatar.InteractingObject != thing) throw new InvalidOperationException($"{thing.Node} is never marked.");
            player.Press(Key.F).Step();
            return player;
        }

        public Player AwaitSearch()
        {
            player.Until(() => !player.World.All<PlacedObject>().Any(item => item.itemInfo.IsHidden), seconds: 90);
            return player;
        }

        /// <summary>Drags an item to the first free place of the backpack. False if there is none.</summary>
        public bool Take(PlacedObject item)
        {
            var backpack = player.Inventory.ItemBackPackTetris.InnerGrids[0];
            if (player.Ask(() => backpack.FindRoom(item.CurrentLoot)) is not { } place) return false;
            var size = item.InventoryTetris!.IgnoreCellSize ? item.CurrentLoot.GetSize() : item.Place.Size;
            player.Reach(item);
            player.Drag(item.ScreenRect.Center, backpack.ToPixel(place.Origin + (Vector2)place.Size / 2), () =>
            {
                if (size != place.Size) player.Press(Key.R);
            });
            return item.InventoryTetris is null;
        }

        /// <summary>Drops a carried item of that asset name on the ground.</summary>
        public Player Drop(string name)
        {
            var item = LobbyInventory.ItemsIn(player.Inventory.OwnGrids).First(item => item.Name == name);
            player.Press(Key.Tab).Click(item).Click("Button.Drop").Press(Key.Tab).Pass(0.5f);
            return player;
        }
    }
}
