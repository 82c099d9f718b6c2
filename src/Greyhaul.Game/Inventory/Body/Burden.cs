namespace Greyhaul.Game.Inventory;

/// <summary>What a carried weight does to its bearer. All three values are kilograms.</summary>
/// <param name="Limit">Up to here it does nothing.</param>
/// <param name="OverLimit">From here on the bearer crawls and can't leave a raid.</param>
public readonly record struct Burden(float Weight, int Limit, int OverLimit)
{
    private const float Crawl = 0.1f;

    public bool IsOverloaded => Weight >= Limit;

    public bool BarsExit => Weight > Limit && Weight >= OverLimit;

    /// <summary>Falls steadily from full speed at the limit to a crawl at the overload, and stays there.</summary>
    public float SpeedFactor =>
        Weight <= Limit ? 1 : BarsExit ? Crawl : float.Lerp(1, Crawl, (Weight - Limit) / (OverLimit - Limit));
}
