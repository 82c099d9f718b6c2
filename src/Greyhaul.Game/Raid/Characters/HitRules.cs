using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>How a hit is shared between worn protection and the body behind it.</summary>
public readonly record struct Absorption(int PointsLeft, int Overflow)
{
    public static Absorption Of(Protection gear, float damage, float skillFactor)
    {
        float wear = skillFactor * ((1 - MathF.Abs(gear.ResistPersent / 100f)) * damage);
        int left = gear.ArmorGlasses - (int)wear;
        return new(Math.Max(Math.Min(left, gear.MaxArmorGlasses), 0), Math.Max(-left, 0));
    }
}

/// <summary>Where the parts of the body end on a roll from 0 to 100.</summary>
public readonly record struct DamageDistribution(int Body, int Head, int Legs)
{
    /// <summary>Null for a roll beyond the legs, which only grazes.</summary>
    public BodyPart? PartAt(float roll) =>
        roll < Body ? BodyPart.BODY : roll <= Head ? BodyPart.HEAD : roll <= Legs ? BodyPart.LEGS : null;
}
