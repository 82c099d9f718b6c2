namespace Greyhaul.Game.Items;

/// <summary>
/// The words of the item hash, the only form in which an item leaves memory: "+id+", a kind code, the asset name
/// and the item's state, as in "+17+H.helmet_3.40.55".
/// </summary>
public static class ItemHash
{
    /// <summary>Stands for no item.</summary>
    public const string None = "NULL";

    /// <summary>Stands between the item hashes of a list.</summary>
    public const char ListSeparator = '|';

    /// <summary>Characters that mean something in an item hash or a loadout string, so no asset name may hold them.</summary>
    public const string Reserved = ".+#|=<>";

    /// <summary>The contents of a container that is empty and has never been laid out.</summary>
    public const string EmptyList = "save_loo";

    internal const char IdMark = '+', FieldSeparator = '.';
    internal const string NoMagazines = "no";

    internal const string LutCode = "L", ModificationCode = "MG", BulletPackCode = "BP", GunCode = "G";
    internal const string HeadSetCode = "HS", HelmetCode = "H", ArmourCode = "A";
    internal const string BackPackCode = "B", ProtectCaseCode = "PC", RigCode = "TR";

    /// <summary>Whether a container's <see cref="IItemContainer.NestedItems"/> holds grid layouts to load.</summary>
    public static bool IsLayout(string nestedItems) => nestedItems is not ("" or EmptyList);
}
