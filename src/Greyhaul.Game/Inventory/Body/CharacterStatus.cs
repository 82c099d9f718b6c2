/*
 * Reduces a character's body, weapon and burden to one label key with its colour, chosen from
 * fixed values.
 */
namespace Greyhaul.Game.Inventory;

/// <summary>The word under the paper doll on whether the character is fit for a raid.</summary>
public readonly record struct CharacterStatus(string Key, Color Color)
{
    private static readonly Color Orange = Color.Hex(0xFFA500), Green = Color.Hex(0x459F3B);

    public static readonly CharacterStatus Wounded = new("Label.Wounded", Color.Red), NoWeapon = new("Label.NoWeapon", Color.Red);
    public static readonly CharacterStatus Sick = new("Label.Sick", Orange), Overloaded = new("Label.Overloaded", Orange);
    public static readonly CharacterStatus Thirsty = new("Label.Exausted", Orange), Tired = new("Label.Tired", Orange);
    public static readonly CharacterStatus Ready = new("Label.Ready", Green);

    /// <summary>
    /// The first test that holds wins, so the order ranks the causes: a wounded character without a
    /// weapon reads as Wounded. For Sick, one body part whose health differs from its maximum is
    /// enough.
    /// </summary>
    public static CharacterStatus Of(BodyState body, bool hasWeapon, Burden burden) =>
        body.IsWounded ? Wounded
        : !hasWeapon ? NoWeapon
        : BodyState.Parts.Any(part => body.HealthOf(part) != body.MaximumOf(part)) ? Sick
        : burden.IsOverloaded ? Overloaded
        : Ready;
}
