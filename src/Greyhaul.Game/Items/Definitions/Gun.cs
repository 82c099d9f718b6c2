namespace Greyhaul.Game.Items;

/// <summary>The classes of guns. The numbers are part of text keys and skill keys.</summary>
public enum TYPE_GUN { NULL, AssaultRifle, Pistol, SniperRifle, SubmachineGun, MachineGun, Carbine, MarksmanRifle, Shotgun }

/// <summary>One bullet for each shot, or a fan of pellets (<see cref="DROBE"/>).</summary>
public enum TypeShot { SINGLE_BULLET, DROBE }

/// <summary>A firearm. Its price, weight and size are those of the bare gun.</summary>
[AssetFolder("Guns")]
public sealed partial class Gun : ItemDefinition
{
    public Gun() => SizeItem = new(2, 5);

    public TYPE_GUN TypeGun { get; init; }

    /// <summary>The gun goes into the pistol slot.</summary>
    public bool IsPistol { get; init; }

    public Sprite? IconInUI { get; init; }

    /// <summary>The gun's picture, with its anchors.</summary>
    public GunTemplate? Object { get; init; }

    /// <summary>The distance between the two hands on the picture.</summary>
    public float DistanceBetweenTacticalGrip { get; init; }

    /// <summary>How far the hand moves while no magazine is fitted.</summary>
    public Vector3 OffsetAbsencesMafazine { get; init; }

    /// <summary>How many degrees the hand turns while no magazine is fitted.</summary>
    public float RotateAbsencesMafazine { get; init; }

    public AudioClip? ClipFire { get; init; }
    public AudioClip? ClipFireSilencer { get; init; }
    public AudioClip? ClipBoltPull { get; init; }
    public AudioClip? ClipClipIn { get; init; }
    public AudioClip? ClipClipOut { get; init; }
    public AudioClip? ClipDraw { get; init; }
    public AudioClip? ClipEmptyBullets { get; init; }

    public bool UseSkin { get; init; }
    public SkinGun? Skin { get; set; }
    public SkinGun[] SupportSkins { get; init; } = [];

    protected override void OnCopied()
    {
        base.OnCopied();
        // Firing empties the magazine, so two guns must never share one.
        Magazine = Magazine?.Copy();
    }
}
