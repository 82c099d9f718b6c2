namespace Greyhaul.Game.Items;

/// <summary>Gear with armour points, which takes hits in place of the body.</summary>
public abstract class Protection : WornItem
{
    /// <summary>The armour points that are left.</summary>
    public int ArmorGlasses { get; set; }

    /// <summary>The present maximum of points, which every repair lowers.</summary>
    public int MaxArmorGlasses { get; set; }

    /// <summary>The points of a new item.</summary>
    public int MaxArmorGlassesConstant { get; init; }

    /// <summary>The percentage by which the wearer walks more slowly.</summary>
    public int DebuffSpeedMove { get; init; }

    /// <summary>The percentage by which the wearer turns more slowly.</summary>
    public int DebuffSpeedRotate { get; init; }

    /// <summary>The percentage taken off a hit before it costs armour points.</summary>
    public int ResistPersent { get; init; }
}

[AssetFolder("Helmet")]
public sealed class Helmet : Protection
{
    public Helmet() => SizeItem = new(2, 2);
}

[AssetFolder("Armor")]
public sealed class Armour : Protection;
