/*
 * Checks the rank table, with small made-up ranks for the arithmetic and the stored table for its
 * data, and the number types SafeInt and SafeFloat.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

public sealed class TuningTests : ItemTest
{
    /// <summary>
    /// With thresholds 0, 100 and 300, an experience of 500 stays at index 1 with 400 earned of 200
    /// needed. Experience below zero stays at index 0 and is not raised to zero.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, -5, 100)]
    [InlineData(99, 0, 99, 100)]
    [InlineData(100, 1, 0, 200)]
    [InlineData(500, 1, 400, 200)]
    public void The_last_rank_only_ends_the_progress_bar(int experience, int index, int earned, int needed)
    {
        var table = new RankSystem { Ranks = [new(), new() { current_exp = 100 }, new() { current_exp = 300 }] };
        var standing = table.StandingOf(experience);
        Assert.Equal((index, earned, needed), (standing.Index, standing.Earned, standing.Needed));
    }

    [Fact]
    public void The_rank_table_ascends_from_nothing_and_every_rank_can_be_reached()
    {
        var table = SettingCardImprovements.Stored.ActiveRankSystem;
        var ranks = table.Ranks;
        Assert.Equal(0, ranks[0].current_exp);
        Assert.All(ranks.Zip(ranks.Skip(1)), pair => Assert.True(pair.First.current_exp < pair.Second.current_exp));
        Assert.All(ranks, rank => Assert.NotNull(rank.sprite));

        // The last threshold still yields the rank before it, so Distinct removes that repeat.
        // Every sprite under Ranks/ must then belong to a rank that can be reached.
        var reached = ranks.Select(rank => table.StandingOf(rank.current_exp).Rank.sprite!.Name).Distinct();
        Assert.Equal(World.Current.Assets.SpriteNames("Ranks/").Order(), reached.Order());
    }

    [Fact]
    public void Hidden_numbers_keep_their_value()
    {
        Assert.Equal("-2", $"{new SafeInt(5) + new SafeInt(-7)}");
        Assert.Equal(int.MaxValue, new SafeInt(int.MaxValue).GetValue());
        Assert.Equal("1.75", $"{new SafeFloat(1.5f) + new SafeFloat(0.25f)}");
    }
}
