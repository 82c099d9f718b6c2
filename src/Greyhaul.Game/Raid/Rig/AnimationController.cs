using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

/// <summary>A character's rig in a raid: it keeps the gun out of walls, and plays shots, reloads and the use of items.</summary>
public sealed partial class AnimationController(CharacterManager characterManager) : CharacterRig
{
    private const float PullBackSpeed = 10, LongestPullBack = 0.9f;
    private const float WallAbove = 0.9f, AlongWallRight = 20, AlongWallLeft = 160;

    /// <summary>Where on its holder the gun rests: drawn back while its barrel would poke into a wall.</summary>
    private Vector2 offsetGun;

    private SpriteRenderer? cone;

    /// <summary>Where the gun turns about, and so where an aim is measured from.</summary>
    public Vector2 Holder => Figure.GunTarget.Position;

    /// <summary>How far the muzzle is in front of the holder.</summary>
    public float MuzzleReach => ActiveGunConnect is { } gun ? Vector2.Distance(Holder, gun.ActiveGunBarrel.Position) : 0;

    /// <summary>Turns the legs to an angle and walks them, backwards when the character moves against its aim.</summary>
    public void Walk(float facing, float pacePerSpeed)
    {
        var velocity = characterManager.IsWalking ? characterManager.Velocity : Vector2.Zero;
        bool forward = CharacterController.CheckBetweenTwoAngle(Direction, Angles.GetAngleFromVectorFloat(velocity), 90);
        Figure.Legs.Face(facing);
        Figure.Legs.Walk(velocity.Length() * pacePerSpeed, forward);
    }

    public override void SetGun(Gun? gun)
    {
        base.SetGun(gun);
        (fireBarell, cone) = (null, null);
        if (gun is null || ActiveGunConnect is not { ActiveGunBarrel: var barrel }) return;

        fireBarell = new Node("flash", barrel).Add(CombatEffects.MuzzleFlash(gun));
        fireBarell.Order = GunDepth.Hands;
        characterManager.ActiveScatteringAngle = gun.CurrentScatteringAngle() * OwnersSkill(SkillKeys.ScatteringGun(gun.TypeGun));
        if (characterManager.IsOwnAvatar) cone = SpriteRenderer.Create("cone", barrel, CombatEffects.Art("cone"), order: -1);
    }

    /// <summary>Ends every action and takes the figure away.</summary>
    internal void Vanish()
    {
        StopAllRoutines();
        Enabled = Figure.Active = false;
    }

    protected override void Update()
    {
        base.Update();
        if (GunObject is not { } gun) return;
        ShowCone();
        if (!IsGunFree) return;
        PullBackFromWalls(gun);
        gun.LocalPosition = offsetGun + RecoilOffset();
    }

    // Pressed against a wall above, the gun lies along it, and changes sides without sweeping through it.
    protected override void SetDirectionGun(float angle)
    {
        if (angle is > AlongWallRight and < AlongWallLeft && GunObject is { } gun
            && WallWithin(Vector2.UnitY, WallAbove) is not null
            && WallWithin(Angles.Direction(angle), HeldGun!.LengthShooting) is not null)
        {
            angle = angle > 90 ? AlongWallLeft : AlongWallRight;
            if (AngleRotate is AlongWallLeft or AlongWallRight && AngleRotate != angle) gun.LocalRotation = angle;
        }
        base.SetDirectionGun(angle);
    }

    private float OwnersSkill(string key) => characterManager.SkillFactor(key);

    private float? WallWithin(Vector2 direction, float length) =>
        Physics.Current.Raycast(Holder, direction, length, 1 << Layers.Cover)?.Distance;

    private void PullBackFromWalls(Node gun)
    {
        var (forward, reach) = (Angles.Direction(gun.Rotation), HeldGun!.LengthShooting);
        float tooLong = MathF.Min(reach - (WallWithin(forward, reach) ?? reach), LongestPullBack);
        offsetGun = Motion.MoveTowards(offsetGun, -forward * tooLong, PullBackSpeed * Clock.Delta);
    }

    private void ShowCone()
    {
        if (cone is not { Sprite.Size: var size }) return;
        float width = 2 * size.X * MathF.Tan(float.DegreesToRadians(characterManager.Cone / 2));
        cone.Node.LocalScale = new(1, width / size.Y);
        cone.Enabled = !characterManager.IsBusy;
    }
}
