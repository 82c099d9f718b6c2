using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>A fixed turret: it turns to the first avatar in range and lets a projectile go at its own pace.</summary>
public sealed class AutoGun : Component
{
    private float timer;

    /// <summary>The name of the projectile's template, which alone decides what the projectile does.</summary>
    public required string Bullet { get; init; }

    public required Node ActiveGunBarrel { get; init; }
    public float DistFire { get; init; } = 8;

    /// <summary>The seconds between two shots.</summary>
    public float TimeReload { get; init; } = 1;

    public Node? Target { get; private set; }

    protected override void Update()
    {
        Target = null;
        foreach (var avatar in World.Tagged(Tags.Character))
            if (Vector2.Distance(avatar.Position, Node.Position) <= DistFire) Target ??= avatar;
        if (Target is null) return;
        if (timer > 0)
        {
            timer -= Clock.Delta;
            return;
        }
        timer = TimeReload;
        Node.Rotation = Angles.GetAngleFromVectorFloat(Target.Position - Node.Position);
        World.Templates.Create(Bullet, ActiveGunBarrel.Position, shot => shot.Rotation = ActiveGunBarrel.Rotation);
    }
}

/// <summary>A mounted gun as a ware: its price, reach and damage.</summary>
public sealed record СombatGun(string Name, Sprite? Sprite, int Price, float Radius, int Damage);
