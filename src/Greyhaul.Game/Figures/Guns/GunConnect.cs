using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>
/// A gun in the world, and the map of its parts and anchors. Whatever must look right on both sides exists twice, as
/// authored and reflected across the bore, and one copy shows at a time. "Hairbrush" is a hand: the left one is at the
/// trigger, the right one holds the fore end and reloads.
/// </summary>
public sealed partial class GunConnect : Component
{
    private readonly Gun gun;
    private readonly GunLayout layout;

    public SpriteRenderer GunRenderer { get; }
    public SortingGroup SortingGroup { get; }

    /// <summary>Where bullets leave: the end of the muzzle device when one is fitted.</summary>
    public Node ActiveGunBarrel { get; }

    /// <summary>The end of the gun's own barrel.</summary>
    public Node Barrel { get; }

    /// <summary>Where spent cases appear.</summary>
    public Node SleeveTarget { get; }

    public Node MuzzleDeviceTarget { get; }
    public SpriteRenderer? MuzzleDeviceSprite { get; }

    /// <summary>Carries the magazine. The reloading hand goes to a fixed offset from it and takes it along.</summary>
    public Node MagazineTarget { get; }

    public Node MagazineTargetReflected { get; }
    public SpriteRenderer MagazineSprite { get; }
    public SpriteRenderer MagazineSpriteReflected { get; }

    public SpriteRenderer AimSprite { get; }
    public SpriteRenderer AimSpriteReflected { get; }

    public Node TacticalGripTarget { get; }
    public SpriteRenderer? TacticalGripSprite { get; }
    public SpriteRenderer? TacticalGripSpriteReflected { get; }

    /// <summary>Holds the four grip points. It lies on the gun's origin, so they are placed in the gun's space.</summary>
    public Node HairbrushStandart { get; }

    public Node LeftTargetHairbrush => LeftWristRenderer.Node.Parent!;
    public Node LeftTargetHairbrushReflected => LeftWristRendererReflected.Node.Parent!;

    /// <summary>On the tactical grip when one is fitted.</summary>
    public Node RightTargetHairbrush => RightWristRenderer.Node.Parent!;

    public Node RightTargetHairbrushReflected => RightWristRendererReflected.Node.Parent!;

    public SpriteRenderer LeftWristRenderer { get; }
    public SpriteRenderer LeftWristRendererReflected { get; }
    public SpriteRenderer RightWristRenderer { get; }
    public SpriteRenderer RightWristRendererReflected { get; }

    public bool HasTacticalGrip => TacticalGripSprite is not null;

    /// <summary>Whether the reflected copies show, as they do for a gun that points left.</summary>
    public bool IsMirrored => GunRenderer.FlipY;

    /// <summary>Shows one copy of every pair.</summary>
    public void ShowMirrored(bool mirrored)
    {
        GunRenderer.FlipY = mirrored;
        MuzzleDeviceSprite?.FlipY = mirrored;
        SleeveTarget.LocalPosition = OnSide(layout.Template.Sleeve, mirrored);
        ShowOne(MagazineSprite, MagazineSpriteReflected);
        ShowOne(AimSprite, AimSpriteReflected);
        ShowOne(TacticalGripSprite, TacticalGripSpriteReflected);
        ShowOne(LeftWristRenderer, LeftWristRendererReflected);
        ShowOne(RightWristRenderer, RightWristRendererReflected);

        void ShowOne(SpriteRenderer? authored, SpriteRenderer? reflected)
        {
            authored?.Color = Color.White.Fade(mirrored ? 0 : 1);
            reflected?.Color = Color.White.Fade(mirrored ? 1 : 0);
        }
    }

    /// <summary>Draws the magazine that the gun holds now, or none.</summary>
    public void RedrawMagazine() => MagazineSprite.Sprite = MagazineSpriteReflected.Sprite = layout.Magazine.Sprite;

    /// <summary>Puts the holder's hands on the gun; until then it shows none.</summary>
    public void ShowHands(Sprite? left, Sprite? right)
    {
        LeftWristRenderer.Sprite = LeftWristRendererReflected.Sprite = left;
        RightWristRenderer.Sprite = RightWristRendererReflected.Sprite = right;
    }

    public void SetHandOrders(int left, int right)
    {
        LeftWristRenderer.Order = LeftWristRendererReflected.Order = left;
        RightWristRenderer.Order = RightWristRendererReflected.Order = right;
    }

    /// <summary>Moves the right hand to its place on a gun without a magazine. A hand on a tactical grip stays there.</summary>
    public void MoveHandForAbsentMagazine(bool alsoTurn = false)
    {
        if (gun.Magazine is not null || HasTacticalGrip) return;
        var offset = new Vector2(gun.OffsetAbsencesMafazine.X, gun.OffsetAbsencesMafazine.Y);
        RightTargetHairbrush.LocalPosition += offset;
        RightTargetHairbrushReflected.LocalPosition -= offset;
        if (alsoTurn) RightTargetHairbrush.LocalRotation += gun.RotateAbsencesMafazine;
    }

    /// <summary>For a gun on the back: hides the hands, the muzzle device and all that hangs on the barrel.</summary>
    public void Sling()
    {
        HairbrushStandart.Active = Barrel.Active = false;
        MuzzleDeviceSprite?.Node.Active = false;
    }

    private static Vector2 OnSide(Vector2 point, bool mirrored) => mirrored ? point with { Y = -point.Y } : point;
}
