using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;
using static Greyhaul.Game.Items.CategoriesMedicalObject;

namespace Greyhaul.Game.Inventory;

/// <summary>What each kind of medicine treats. One use treats one thing, the first in the order head, body, legs.</summary>
public static class Medicine
{
    public static bool Helps(this BodyState body, CategoriesMedicalObject kind) =>
        body.PartFor(kind) is not null || body.WoundFor(kind) is not null;

    /// <param name="surgeryFactor">One minus the share of its health with which a revived part comes back.</param>
    /// <returns>The resource that the item has left, and the key that the treatment reports to the skills, if any.</returns>
    public static (int Resource, string? Skill) Treat(this BodyState body, Lut item, float surgeryFactor)
    {
        var kind = item.CategoriyMedicalObject;
        if (body.WoundFor(kind) is { } wound)
        {
            body.Set(wound, false);
            return (item.Resource - 1, kind == BANDAGE ? SkillKeys.UseBandage : SkillKeys.UseSplint);
        }
        if (body.PartFor(kind) is not { } part) return (item.Resource, null);

        float maximum = body.MaximumOf(part);
        float health = kind == SURGICAL_KIT ? maximum * (1 - surgeryFactor) + 1 : body.HealthOf(part) + item.Resource;
        body.SetHealth(part, (int)Math.Clamp(health, 0, maximum));
        return kind == SURGICAL_KIT ? (item.Resource - 1, SkillKeys.UseSurgicalKit) : ((int)(health - maximum), null);
    }

    private static BodyPart? PartFor(this BodyState body, CategoriesMedicalObject kind) => kind switch
    {
        FIRST_AID_KIT => First(BodyState.Parts, part => body.HealthOf(part) > 0 && body.HealthOf(part) < body.MaximumOf(part)),
        SURGICAL_KIT => First(BodyState.Parts, part => body.HealthOf(part) == 0),
        _ => null,
    };

    private static Wound? WoundFor(this BodyState body, CategoriesMedicalObject kind) =>
        First(BodyState.Wounds, wound => kind == (wound < Wound.FractureBody ? BANDAGE : SPLINT) && body.Has(wound));

    private static T? First<T>(IEnumerable<T> all, Func<T, bool> test) where T : struct =>
        all.Where(test).Cast<T?>().FirstOrDefault();
}
