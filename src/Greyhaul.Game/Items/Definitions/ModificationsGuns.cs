namespace Greyhaul.Game.Items;

/// <summary>A gun's slots. The names are also sub-folders of the data, and the numbers stand in item hashes.</summary>
public enum TypeModificationsGuns { Aim, Magazine, TacticalGrip, MuzzleDevice }

/// <summary>Something fitted to a gun: a sight, a magazine, a grip or a muzzle device.</summary>
[AssetFolder("Modifications Guns")]
public sealed class ModificationsGuns : ItemDefinition
{
    public TypeModificationsGuns TypeModifications { get; init; }
    public Sprite? Sprite { get; init; }

    /// <summary>How it looks on the gun.</summary>
    public ModTemplate? Object { get; init; }

    /// <summary>Plain text that names the guns it fits.</summary>
    public string Compatibility { get; init; } = "";

    public int ScatterReductionPercentage { get; init; }

    /// <summary>The least height, in cells, of a gun with this magazine or sight.</summary>
    public int NewHeight { get; init; }

    public int CountBullets { get; set; }
    public int Capacity { get; init; }

    /// <summary>The seconds that a reload with this magazine takes.</summary>
    public int RefrigerationTime { get; init; }

    /// <summary>The ammunition that this magazine takes.</summary>
    public BulletPack? SupportBulletPack { get; init; }

    /// <summary>The cells that this muzzle device adds to a gun's width.</summary>
    public int AddWidth { get; init; }

    public int NoiseSuppression { get; init; }
    public bool IsSilencer { get; init; }

    /// <summary>The pool id of this muzzle device's flash; empty for none of its own.</summary>
    public string Flash { get; init; } = "";

    /// <summary>Whether both are the same model, whatever they are loaded with.</summary>
    public bool Equals(ModificationsGuns? modificationsGuns) => modificationsGuns is { } other
        && Sprite == other.Sprite && TypeModifications == other.TypeModifications && Object == other.Object;

    /// <summary>Whether this magazine has room for bullets from that item.</summary>
    public bool CheckSupportBulletPack(Loot? loot) =>
        loot?.scriptableObject is BulletPack pack && CountBullets < Capacity && pack.IsSameKind(SupportBulletPack);
}
