using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The cycle of daily rewards.</summary>
[AssetFolder("DailyRewards")]
public sealed class DailyRewards : DataAsset
{
    /// <summary>The amount paid on each day.</summary>
    public int[] DailusReward { get; init; } = [];

    /// <summary>The picture of each day's reward; their number is the length of the cycle.</summary>
    public Sprite[] Pictures { get; init; } = [];

    /// <summary>The hours from a claim to the next reward.</summary>
    public int Interval { get; init; }

    public int Days => Pictures.Length;

    /// <summary>The first day, which is day 0, pays premium currency, the next money, and so on in turn.</summary>
    public Price Of(int day) => new(day % 2 == 0 ? Currency.Premium : Currency.Money, DailusReward.ElementAtOrDefault(day));
}
