/*
 * Checks the stored guns and modifications against geometric rules and reports all broken ones
 * together, each with the data file to open. GunRules looks at a gun's own template, while
 * FittingRules fits one modification to a copy of a gun and examines the resulting layout. Both
 * return pairs of a field and whether it holds, and the queries turn the failed pairs into
 * messages.
 */
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;
using Greyhaul.Game.Tests.Data;
using Greyhaul.Game.Tests.Items;

namespace Greyhaul.Game.Tests.Figures;

/// <summary>The anchors that a template must have, and that they lie where the drawing is.</summary>
public sealed class GunTemplateDataTests : ItemTest
{
    /// <summary>A drawing's outline and margin reach a little beyond its muzzle.</summary>
    private const float MuzzleMargin = 0.05f;

    [Fact]
    public void Every_gun_has_its_anchors() => Mistakes.AssertNone(
        from gun in Data.All<Gun>()
        from rule in GunRules(gun)
        where !rule.Holds
        select $"GunTemplates/{gun.Object}.json, for {gun}: {rule.Field}");

    /// <summary>
    /// Each pairing gets its own copy of the gun, because FittingRules changes the gun it is given.
    /// </summary>
    [Fact]
    public void Every_modification_meets_every_gun_that_supports_it() => Mistakes.AssertNone(
        from gun in Data.All<Gun>()
        from mod in Gun.Slots.SelectMany(gun.Supported)
        from rule in FittingRules(gun.Copy(), mod)
        where !rule.Holds
        select $"Modifications Guns/{mod.TypeModifications}/{mod}.json, on {gun}: {rule.Field}");

    /// <summary>
    /// The point must lie exactly on the bore and at most 0.05 behind the sprite's right edge. With
    /// an edge at 1.55, X may run from 1.50 to 1.55.
    /// </summary>
    private static bool IsMuzzleOf(Sprite sprite, Vector2 point) =>
        point.Y == 0 && sprite.Bounds.Max.X - point.X is >= 0 and <= MuzzleMargin;

    private static (string Field, bool Holds)[] GunRules(Gun gun)
    {
        // The other rules measure against the sprite, so without one only its absence is reported.
        if (gun.Object is not { Sprite: { } sprite } template) return [("Sprite", false)];
        // An anchor left at zero counts as missing, just like null.
        bool Lies(Vector2? anchor) => anchor is { } point && point != Vector2.Zero && sprite.Bounds.Contains(point);
        // The comparisons with UseMod work both ways: an anchor must be there if the gun takes
        // such a part and must be absent if it does not.
        return
        [
            ("Barrel", IsMuzzleOf(sprite, template.Barrel)),
            ("Sleeve", Lies(template.Sleeve)),
            ("LeftHand", Lies(template.LeftHand)),
            ("RightHand", Lies(template.RightHand) && template.RightHand.X > template.LeftHand.X),
            ("Magazine", Lies(template.Magazine)),
            ("Aim", gun.UseModAim == Lies(template.Aim)),
            ("Grip", gun.UseModTacticalGrip == Lies(template.Grip) && template.Grip is not { Y: not 0 }),
            ("DistanceBetweenTacticalGrip", gun.UseModTacticalGrip == gun.DistanceBetweenTacticalGrip > 0),
        ];
    }

    private (string Field, bool Holds)[] FittingRules(Gun gun, ModificationsGuns mod)
    {
        gun.ReplacementModificationsGuns(mod);
        if (GunLayout.Of(gun) is not { Body.Bounds: { } body } layout) return [];
        var layer = layout.LayerOf(mod.TypeModifications);
        // A modification without a layer, sprite or bounds is reported once, since the rules below
        // need all three.
        if (layer is not { Sprite: { } sprite, Bounds: { } bounds }) return [("Sprite or Object", false)];
        (string, bool)[] ofType = mod.TypeModifications switch
        {
            TypeModificationsGuns.Aim => [("the pivot is not at the foot", sprite.Bounds.Center.Y > 0)],
            TypeModificationsGuns.Magazine => [("the pivot is not at the lips", sprite.Bounds.Center.Y < 0)],
            TypeModificationsGuns.TacticalGrip =>
                [("RightHand", layout.RightHand != layer.At && bounds.Contains(layout.RightHand))],
            _ =>
            [
                ("Barrel", IsMuzzleOf(sprite, mod.Object!.Barrel)),
                ("Flash", Data.World.Assets.FindSprite($"Effects/flash_{mod.Flash}") is not null),
            ],
        };
        // The mounting point has to lie inside both the body and the part, or a gap would show
        // between them.
        return [("it floats beside the gun", body.Contains(layer.At) && bounds.Contains(layer.At)), .. ofType];
    }
}
