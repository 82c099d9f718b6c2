using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>A module's recipes, in the order in which they are shown.</summary>
public sealed record CraftInit(CraftEntire[] CraftEntire);

public sealed record CraftItem(ItemDefinition Item, int Count);

/// <summary>What a recipe makes, and from which level of its module on.</summary>
public sealed record CraftResult(ItemDefinition Item, int Count, int CraftLevel);

/// <summary>A recipe: its result and, in <paramref name="CraftIteam"/>, its ingredients.</summary>
public sealed record CraftEntire(CraftResult CraftResult, CraftItem[] CraftIteam)
{
    public bool HasIngredients => CraftIteam.All(ingredient => Goods.InStash(ingredient.Item) >= ingredient.Count);

    /// <summary>Turns the ingredients into the result. Unless all of it finds room, nothing is taken.</summary>
    public bool TryCraft()
    {
        if (!HasIngredients) return false;
        if (!TryExchange()) return Goods.Refuse(Goods.NoRoom);
        for (int i = 0; i < CraftResult.Count; i++) MissionsManager.EventTask(MissionEvents.Craft(CraftResult.Item));
        return true;
    }

    // The result may need the cells that the ingredients leave, so the only way to know is to try.
    // The record is not written before the batch ends, which makes it the way back.
    private bool TryExchange()
    {
        using var batch = InventoryTetris.Batch();
        foreach (var ingredient in CraftIteam) Goods.Take(ingredient.Item, ingredient.Count);
        if (Enumerable.Repeat(CraftResult.Item, CraftResult.Count).All(Goods.Give)) return true;
        World.Current.Require<LobbyInventory>(nameof(CraftEntire)).ReloadStorage();
        return false;
    }
}
