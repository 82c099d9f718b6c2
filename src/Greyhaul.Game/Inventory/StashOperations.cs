using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// How trade, missions, crafting and rewards reach the stash. Only what lies in it directly counts, not what its containers hold.
/// Several calls inside one <see cref="InventoryTetris.Batch"/> are saved as one.
/// </summary>
public static class StashOperations
{
    private static InventoryTetris? Stash => DataGame.Instance is null ? null : LobbyInventory.instance?.StorageTetris;

    extension(DataGame)
    {
        /// <summary>Puts that very item, which must have its own copy of its definition, at the first free place.</summary>
        public static bool AddInMyLuts(Loot loot)
        {
            if (Stash is null) World.Current.Log.Error("FALSE");
            return Stash?.AddPlaceItem(loot) ?? false;
        }

        /// <summary>Removes the first item of the same kind.</summary>
        public static void RemoveInMyLuts(Loot loot) => Like(loot).FirstOrDefault()?.Clear();

        /// <summary>Whether there are at least so many items of the same kind.</summary>
        public static bool ContainsInMyLoot(Loot loot, int count = 1) => Like(loot).Count() >= count;

        public static int ContainsInMyLootCount(Loot loot) => Like(loot).Count();

        public static string GetStorageString() => DataGame.Instance is null ? "" : Database.instance.GetStorage();

        /// <summary>Writes the stash text in the slot tables' list form.</summary>
        public static void SaveMyLootInStorage(IEnumerable<Loot?> loots)
        {
            if (DataGame.Instance is not null)
                Database.instance.ChangeValue(TypeValuesInventory.STORAGE, DataGame.GetHashSaveLoots(loots));
        }

        /// <summary>Reads a stash text in the slot tables' list form; an empty cell gives no item.</summary>
        public static List<Loot?> GetMyLoot()
        {
            const int GeneratedItems = 100;
            if (DataGame.Instance is not { } catalogue) return [];
            if (catalogue.GenerateLootsInStorage)
                DataGame.SaveMyLootInStorage(Enumerable.Range(0, GeneratedItems).Select(_ => catalogue.CreateRandomLoot()));
            if (catalogue.PlayerStartingItems) DataGame.SaveStartValuePlayer();
            return [.. DataGame.GetStorageString().Split(ItemHash.ListSeparator).Select(DataGame.GenerateLootByHash)];
        }

        /// <summary>The slot tables' count of free cells, which a grid stash doesn't have.</summary>
        public static int GetSpaceInStorage() => 0;

        /// <inheritdoc cref="GetSpaceInStorage"/>
        public static int GetSpaceInStorageForGun() => 0;

        /// <summary>Gives a new account its starting kit.</summary>
        public static void SaveStartValuePlayer() => StartingKit.GiveTo(LobbyInventory.Create());
    }

    private static IEnumerable<PlacedObject> Like(Loot loot) => Stash?.Placeds.Where(item => item.CurrentLoot.Equals(loot)) ?? [];
}
