namespace Greyhaul.Game.Items;

public sealed class Rank
{
    public string name { get; init; } = "";
    public Sprite? sprite { get; init; }
    public Sprite? premium_sprite { get; init; }

    /// <summary>The experience from which this rank holds.</summary>
    public int current_exp { get; init; }
}

/// <summary>Where an amount of experience stands in the rank table.</summary>
/// <param name="Earned">The experience gained within this rank; at the top rank it may pass <paramref name="Needed"/>.</param>
/// <param name="Needed">The experience between this rank and the next.</param>
public readonly record struct RankStanding(int Index, Rank Rank, Rank Next, int Earned, int Needed)
{
    /// <summary>How full the progress bar is, from 0 to 1.</summary>
    public float Progress => Math.Clamp((float)Earned / Needed, 0, 1);
}

/// <summary>The rank table, ascending from 0. Its last entry only ends the top rank's progress bar.</summary>
[AssetFolder("Ranks")]
public sealed class RankSystem : DataAsset
{
    /// <summary>The preference that holds the index of the player's rank.</summary>
    public const string PreferenceKey = "RANK";

    public Rank[] Ranks { get; init; } = [];

    public RankStanding StandingOf(int experience)
    {
        int next = Array.FindIndex(Ranks, 1, rank => rank.current_exp > experience);
        if (next < 0) next = Ranks.Length - 1;
        int from = Ranks[next - 1].current_exp;
        return new(next - 1, Ranks[next - 1], Ranks[next], experience - from, Ranks[next].current_exp - from);
    }

    /// <summary>The rank with that index, or the nearest one: an index may come from another player.</summary>
    public Rank At(int index) => Ranks[Math.Clamp(index, 0, Ranks.Length - 1)];
}
