using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The master's dice for what lies in containers and on the ground.</summary>
public static class LootDraw
{
    private const float LeastShare = 0.1f, GreatestShare = 0.5f;

    private static Random Dice => World.Current.Random;

    /// <summary>The contents of a container of so many cells.</summary>
    public static List<Loot> Contents(Loot[] candidates, int cells)
    {
        int picks = (int)(Dice.Next(cells) * Dice.Range(LeastShare, GreatestShare));
        return [.. Enumerable.Range(0, picks).Select(_ => One(candidates)).OfType<Loot>()];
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
