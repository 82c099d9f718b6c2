using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Raid;

/// <summary>Poses the fore hand and the magazine of a gun on both of its sides, so that it may turn round in a reload.</summary>
/// <param name="handOffset">Where the hand works, from the magazine target.</param>
internal sealed class ReloadPose(GunConnect gun, Vector2 handOffset)
{
    private const float HandTurn = 40;

    private readonly Vector2 hand = gun.RightTargetHairbrush.LocalPosition, well = gun.MagazineTarget.LocalPosition;

    /// <param name="reach">From 0, the hand on its grip, to 1, the hand at work.</param>
    /// <param name="pull">How far hand and magazine are drawn out of the gun.</param>
    public void Set(float reach, float pull)
    {
        var magazine = well - new Vector2(0, pull);
        Place(gun.MagazineTarget, gun.MagazineTargetReflected, magazine, 0);
        Place(gun.RightTargetHairbrush, gun.RightTargetHairbrushReflected,
            Vector2.Lerp(hand, magazine + handOffset, reach), HandTurn * reach);
    }

    private static void Place(Node authored, Node reflected, Vector2 at, float angle)
    {
        (authored.LocalPosition, authored.LocalRotation) = (at, angle);
        (reflected.LocalPosition, reflected.LocalRotation) = (at with { Y = -at.Y }, -angle);
    }
}
