using Greyhaul.Game.Core;

namespace Greyhaul.Game.Items;

/// <summary>The item catalogue. Every scene that deals in items has one; the first that is alive serves.</summary>
public sealed partial class DataGame : Component
{
    // The backgrounds of inventory cells: refused, accepted, plain, and taking what is dragged.
    public static readonly Color ColorRedForTable = Color.Hex(0x5E2B28);
    public static readonly Color ColorGreenForTable = Color.Hex(0x2F5535);
    public static readonly Color ColorGrayForTable = Color.Hex(0x2B3136);
    public static readonly Color ColorOrangeForTable = Color.Hex(0x73561F);

    /// <summary>The live catalogue, or null in a scene without one.</summary>
    public static DataGame? Instance => World.Current.Service<Live>().Catalogue is { IsAlive: true } live ? live : null;

    public SettingCardImprovements Setting { get; init; } = SettingCardImprovements.Stored;

    /// <summary>The scenes that are raids.</summary>
    public IReadOnlyList<string> NamesSceneInGame { get; init; } = SceneNames.RaidMaps;

    /// <summary>Makes the slot tables' stash reader fill the stash with random items first.</summary>
    public bool GenerateLootsInStorage { get; init; }

    /// <summary>Makes the slot tables' stash reader write the starting kit first.</summary>
    public bool PlayerStartingItems { get; init; }

    // The stored definitions, cheapest first.
    public IReadOnlyList<Gun> AllGun { get; init; } = Stored<Gun>();
    public IReadOnlyList<Helmet> AllHelmet { get; init; } = Stored<Helmet>();
    public IReadOnlyList<HeadSet> AllHeadSet { get; init; } = Stored<HeadSet>();
    public IReadOnlyList<BackPack> AllBackPack { get; init; } = Stored<BackPack>();
    public IReadOnlyList<Armour> AllArmour { get; init; } = Stored<Armour>();
    public IReadOnlyList<Lut> AllLut { get; init; } = Stored<Lut>();
    public IReadOnlyList<BulletPack> AllBulletPack { get; init; } = Stored<BulletPack>();
    public IReadOnlyList<ModificationsGuns> AllModificationsGuns { get; init; } = Stored<ModificationsGuns>();
    public IReadOnlyList<TacticalRig> TacticalRigs { get; init; } = Stored<TacticalRig>();

    /// <summary>Samples by the name of their <see cref="TypeLoot"/>. They wrap stored definitions: copy before use.</summary>
    public OrderedDictionary<string, Loot[]> LibraryLoots { get; } = [];

    /// <summary>What random loot is drawn from: a copy, without an id, of everything but guns, rigs and cases.</summary>
    public List<Loot> AllLoot { get; } = [];

    public static bool IsGameScene() => Instance?.NamesSceneInGame.Contains(World.Current.Scenes.Active.Name) ?? false;

    public static bool IsShelterScene() => Instance is not null && World.Current.Scenes.Active.Name == SceneNames.Shelter;

    /// <summary>Reads an item hash. A name that no definition has is logged and gives no item.</summary>
    /// <exception cref="FormatException">A field is missing or malformed.</exception>
    public static Loot? GenerateLootByHash(string loot) => ItemHashReader.Read(loot);

    /// <summary>The definition of the item that <see cref="GenerateLootByHash"/> reads.</summary>
    public static ItemDefinition? GenerateSOByHash(string loot) => GenerateLootByHash(loot)?.scriptableObject;

    /// <summary>The item hashes of several items as one text.</summary>
    public static string GetHashSaveLoots(IEnumerable<Loot?> loot) =>
        string.Join(ItemHash.ListSeparator, loot.Select(Loot.GetHashSave));

    protected override void Awake()
    {
        if (Instance is not null) return;
        World.Service<Live>().Catalogue = this;

        ItemDefinition[] drawn =
            [.. AllHeadSet, .. AllHelmet, .. AllArmour, .. AllBackPack, .. AllModificationsGuns, .. AllLut, .. AllBulletPack];
        AllLoot.AddRange(drawn.Select(item => new Loot { scriptableObject = item.Copy() }));

        Shelve(TypeLoot.GUN, AllGun);
        Shelve(TypeLoot.HELMET, AllHelmet);
        Shelve(TypeLoot.HEADSET, AllHeadSet);
        Shelve(TypeLoot.BACKPACK, AllBackPack);
        Shelve(TypeLoot.BULLETPACK, AllBulletPack);
        Shelve(TypeLoot.ARMOUR, AllArmour);
        Shelve(TypeLoot.TACTICAL_RIG, TacticalRigs);
        Shelve(TypeLoot.MOD_GUN, AllModificationsGuns);
        Shelve(TypeLoot.BARTER, AllLut.Where(lut => lut.CategoryObject == CategoriesObject.BARTER));
        Shelve(TypeLoot.FOOD, AllLut.Where(lut => lut.CategoryObject == CategoriesObject.FOOD));
        Shelve(TypeLoot.MEDICAL, AllLut.Where(lut => lut.CategoryObject == CategoriesObject.MEDICAL));
    }

    private static T[] Stored<T>() where T : ItemDefinition => [.. World.Current.Assets.All<T>().OrderBy(item => item.Price)];

    private void Shelve(TypeLoot type, IEnumerable<ItemDefinition> items) =>
        LibraryLoots[type.ToString()] = [.. items.Select(item => new Loot(item))];

    private sealed class Live
    {
        public DataGame? Catalogue { get; set; }
    }
}
