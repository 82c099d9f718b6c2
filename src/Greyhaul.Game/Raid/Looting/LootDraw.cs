using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The master's dice for what lies in containers and on the ground.</summary>
public static class LootDraw
{
    private const float LeastShare = 0.1f, GreatestShare = 0.5f;

    private static Random Dice => World.Current.Random;

    /// <summary>
    /// The contents of a container of so many cells. Each client lays them out in this order at the first free place, so a
    /// pick that would find no room there is not kept: every item drawn can be seen and taken.
    /// </summary>
    public static List<Loot> Contents(Loot[] candidates, int column, int row)
    {
        int picks = (int)(Dice.Next(column * row) * Dice.Range(LeastShare, GreatestShare));
        var room = new Grid<Loot?>(column, row, 1);
        List<Loot> kept = [];
        for (int i = 0; i < picks; i++)
        {
            if (One(candidates) is not { } item || room.FirstFree(item.GetSize()) is not { } place) continue;
            room.Fill(place, item);
            kept.Add(item);
        }
        return kept;
    }

    /// <summary>A new item with an id of its own, or null when there is no candidate or its spawn roll fails.</summary>
    public static Loot? One(Loot[] candidates) =>
        candidates is not [] && Dice.Pick(candidates) is var pick && DataGame.CheckSpawn(pick)
            ? new(pick.Definition.Copy())
            : null;

    /// <summary>Reads an item hash that a peer sent; null for one that is malformed.</summary>
    internal static Loot? Read(string hash)
    {
        try
        {
            return hash == "" ? null : DataGame.GenerateLootByHash(hash);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
