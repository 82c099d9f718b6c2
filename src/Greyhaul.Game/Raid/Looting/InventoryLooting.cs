using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Raid;

/// <summary>The inventory window's part in looting.</summary>
public static class InventoryLooting
{
    extension(LobbyInventory inventory)
    {
        /// <summary>The looting window, which is built on first use.</summary>
        public LootBoxInventory LootingWindow
        {
            get
            {
                inventory.lootBoxInventory ??= inventory.RightSide.AddChild(new LootBoxInventory());
                return (LootBoxInventory)inventory.lootBoxInventory;
            }
        }

        /// <summary>Shows the inventory beside a box, unless that is not ready.</summary>
        public void OpenLootBoxInventory(LutBox activeLootBox)
        {
            if (!activeLootBox.IsReady) return;
            inventory.OpenForLooting();
            inventory.LootingWindow.Open(activeLootBox);
        }
    }
}
