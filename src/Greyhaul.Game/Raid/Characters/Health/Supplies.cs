namespace Greyhaul.Game.Raid;

/// <summary>
/// What thirst and hunger have done to a character in this raid: whether water or energy has run out, and whether it was
/// ever low, which the result turns into skills. The values themselves are the body's.
/// </summary>
internal sealed class Supplies
{
    /// <summary>Below this a supply counts as low.</summary>
    public const float LowSupply = 40;

    private bool isDewatering, isFatigue, notWater, notEnergy;

    public bool IsDewatering => isDewatering;
    public bool IsFatigue => isFatigue;
    public bool NotWater => notWater;
    public bool NotEnergy => notEnergy;

    /// <summary>How the raid starts: a supply at 0 has run out already.</summary>
    public void Begin(int water, int energy) => (isDewatering, isFatigue) = (water == 0, energy == 0);

    /// <returns>The water that is left after one tick.</returns>
    public float DrainWater(float before, float change) => Drain(before, change, ref notWater, out isDewatering);

    /// <returns>The energy that is left after one tick.</returns>
    public float DrainEnergy(float before, float change) => Drain(before, change, ref notEnergy, out isFatigue);

    // Exactly 0 is not yet run out: the next tick makes it so.
    private static float Drain(float before, float change, ref bool wasLow, out bool hasRunOut)
    {
        wasLow |= before < LowSupply;
        hasRunOut = before + change < 0;
        return MathF.Max(before + change, 0);
    }
}
