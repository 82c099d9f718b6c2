using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

public partial class CharacterRig
{
    private const float BackGunScale = 0.45f, BackGunAngle = -321.961f;
    private static readonly Vector2 BackGunPlace = new(-0.192f, -0.254f), PutAwayPlace = new(-0.1f, -0.2f);

    private ItemUseDisplay? itemInUse;

    /// <summary>The gun given to <see cref="SetGun"/>.</summary>
    public Gun? HeldGun { get; private set; }

    /// <summary>The held gun's picture and anchors.</summary>
    public GunConnect? ActiveGunConnect { get; private set; }

    public Node? GunObject => ActiveGunConnect?.Node;

    /// <summary>The main gun, on the back while the pistol is held.</summary>
    public GunConnect? GunBack { get; private set; }

    /// <summary>The share of the way to its target that the gun turns in a second. The default is a bot's.</summary>
    public float SpeedRotate { get; set; } = 3;

    /// <summary>The angle that the gun is turning to.</summary>
    public float AngleRotate { get; private set; }

    /// <summary>Where on its holder a gun goes when it is put away.</summary>
    public Vector2 PutAwayPosition =>
        CurrentAnimationDirection.IsLeftHanded ? PutAwayPlace with { Y = -PutAwayPlace.Y } : PutAwayPlace;

    /// <summary>No action is moving the gun.</summary>
    protected bool IsGunFree => !IsChangeGun && !IsUseMedicalKit;

    /// <summary>Takes a gun in hand, or none.</summary>
    public virtual void SetGun(Gun? gun)
    {
        GunObject?.Destroy();
        GunBack?.Node.Destroy();
        HeldGun = gun;
        ActiveGunConnect = gun is null ? null : TakeInHand(gun);
        GunBack = gun is { IsPistol: true } && Pack.FIRST_GUN is { } main ? PutOnBack(main) : null;
        Figure.StrapRenderer.Enabled = GunBack is not null;
        Redress();
    }

    /// <summary>Hides the gun and holds an item in both hands, until <see cref="HideItemInUse"/>.</summary>
    public void ShowItemInUse(Loot item)
    {
        itemInUse?.Destroy();
        itemInUse = new(Figure, item, Pack.SKIN_BODY);
        GunObject?.Active = false;
        Redress();
    }

    public void HideItemInUse()
    {
        itemInUse?.Destroy();
        itemInUse = null;
        Figure.SpreadShoulders(Figure.Shoulder.X);
        GunObject?.Active = true;
        Redress();
    }

    /// <summary>Sets the angle that the gun turns to. Override it to keep the barrel out of walls.</summary>
    protected virtual void SetDirectionGun(float angle) => AngleRotate = angle;

    protected override void FixedUpdate()
    {
        if (!IsGunFree || GunObject is not { } gun) return;

        // Blending along the chord of the half angle starts a wide swing gently.
        var goal = Angles.Direction(Angles.Delta(gun.Rotation, AngleRotate) / 2);
        gun.Rotation += 2 * Angles.GetAngleFromVectorFloat(Vector2.Lerp(Vector2.UnitX, goal, Clock.FixedDelta * SpeedRotate));
        gun.LocalRotation = Angles.Wrap(gun.LocalRotation);
    }

    // At once, since routines call from after this frame's update and the frame must not show a half-dressed figure.
    private void Redress()
    {
        isDressed = false;
        if (Facing.Of(Direction) is not AnimationDirection.Null and var facing) FrameDirection(facing);
        itemInUse?.Pose(CurrentAnimationDirection.View);
    }

    private GunConnect TakeInHand(Gun gun)
    {
        var held = Figure.Hold(gun, Pack.SKIN_BODY);
        if (gun.UseModMagazine) held.MoveHandForAbsentMagazine();
        held.Node.Rotation = AngleRotate;
        held.Node.Active = itemInUse is null;
        held.Node.Add<SmoothMotion>();
        return held;
    }

    private GunConnect PutOnBack(Gun gun)
    {
        var slung = GunConnect.Create(gun, Figure.GunTarget);
        slung.Sling();
        (slung.Node.LocalPosition, slung.Node.LocalRotation) = (BackGunPlace, BackGunAngle);
        slung.Node.LocalScale = new(BackGunScale);
        return slung;
    }
}
