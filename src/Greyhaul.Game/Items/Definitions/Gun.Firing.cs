namespace Greyhaul.Game.Items;

public sealed partial class Gun
{
    /// <summary>Of each bullet or pellet.</summary>
    public int Damage { get; init; }

    /// <summary>In shots per minute.</summary>
    public int SpeedOfFire { get; init; }

    /// <summary>In degrees, for the bare gun.</summary>
    public int ScatteringAngle { get; init; }

    /// <summary>The range.</summary>
    public float LengthShooting { get; init; }

    /// <summary>How far a shot pushes the gun back.</summary>
    public float HorizontalOffsetFire { get; init; }

    /// <summary>How far a shot turns the gun.</summary>
    public float RotateOffsetFire { get; init; }

    public TypeShot CurrentTypeShot { get; init; }

    /// <summary>The pellets in a fan.</summary>
    public int CountBullet { get; init; }

    /// <summary>The cartridges in a gun that takes no magazines.</summary>
    public int Ammunition { get; set; }

    public int MaxAmmunition { get; init; }

    /// <summary>The ammunition of a gun that takes no magazines.</summary>
    public BulletPack? SupportBulletPack { get; init; }

    /// <summary>Whether the gun holds a cartridge.</summary>
    public bool CheckBulletInMagazine() => HasLooseCartridge() || Magazine is { CountBullets: > 0 };

    /// <summary>Takes one cartridge; false when there is none.</summary>
    public bool FireBulletInMagazine()
    {
        if (HasLooseCartridge()) Ammunition--;
        else if (Magazine is { CountBullets: > 0 }) Magazine.CountBullets--;
        else return false;
        return true;
    }

    /// <summary>The scatter in degrees with everything that is fitted.</summary>
    public float CurrentScatteringAngle()
    {
        return ScatteringAngle * Share(Aim) * Share(MuzzleDevice) * Share(TacticalGrip);

        static float Share(ModificationsGuns? fitted) => 1 - (fitted?.ScatterReductionPercentage ?? 0) / 100f;
    }

    private bool HasLooseCartridge() => !UseModMagazine && Ammunition > 0;
}
