namespace Greyhaul.Game.Items;

/// <summary>One item: a rifle on the floor, a bandage in a pocket, a backpack with its contents.</summary>
public sealed partial class Loot
{
    private const float GunTurn = 45;

    private string? identity;

    /// <summary>An item without a definition and without an id.</summary>
    public Loot() { }

    /// <summary>Wraps that very definition: pass a copy for an item that may change.</summary>
    public Loot(ItemDefinition? scriptableObject) =>
        (this.scriptableObject, hash) = (scriptableObject, scriptableObject?.Identity);

    /// <summary>The item's definition, which also holds its state: wear, bullets, modifications and contents.</summary>
    public ItemDefinition? scriptableObject { get; set; }

    /// <summary>The item's id; empty for an item read from a text that carried none.</summary>
    public string? hash { get; set; }

    public bool CreatedInRaid { get; set; }

    /// <summary>The item has been searched, or needs no search.</summary>
    public bool IsSearched { get; set; }

    /// <summary><see cref="scriptableObject"/> of an item that is known to have one.</summary>
    public ItemDefinition Definition => scriptableObject ?? throw new InvalidOperationException("The item has no definition.");

    /// <summary>A new item around <paramref name="obj"/> that keeps the flags of <paramref name="loot"/>.</summary>
    public static Loot InheritCreation(ItemDefinition? obj, Loot loot) =>
        new(obj) { CreatedInRaid = loot.CreatedInRaid, IsSearched = loot.IsSearched };

    /// <summary>The id as item hashes carry it. An item whose id is empty gets one of its own here.</summary>
    public static string? GetHashCodeLoot(Loot? loot) => loot switch
    {
        null => "",
        { hash: "" } => loot.identity ??= ItemId.New(),
        _ => loot.hash,
    };

    /// <summary>The item hash: the text in which an item is saved and sent.</summary>
    public static string GetHashSave(Loot? loot) => ItemHashWriter.Write(loot);

    public bool IsCreatedInRaid() => CreatedInRaid;

    /// <summary>Whether both items are of the same kind, whatever their state.</summary>
    public bool Equals(Loot? loot) => Definition.IsSameKind(loot?.scriptableObject);

    /// <summary>In grid cells.</summary>
    public Int2 GetSize() => Definition switch
    {
        Gun gun => gun.GetSize(),
        { SizeItem: (0, 0) } => new(1, 1),
        var item => item.SizeItem,
    };

    public float GetScaleFactor() => Definition.Scale == 0 ? 1 : Definition.Scale;

    public int GetProbabilityOfSpawn() => Definition.ProbabilityOfSpawn;

    public bool IsCustomBackground() => Definition.IsCustomBackground;

    public Color BackgroundColor() => Definition.BackgroundColor;

    /// <summary>A container's contents as grid layout text; empty for other items.</summary>
    public string GetNestedItems() => (Definition as IItemContainer)?.NestedItems ?? "";

    public Sprite? GetIcon() => scriptableObject switch
    {
        Gun gun => gun.Object?.Sprite,
        BackPack backpack => backpack.SpriteBack,
        WornItem worn => worn.SpriteForward,
        BulletPack pack => pack.Sprite,
        ModificationsGuns modification => modification.Sprite,
        ProtectCase protectCase => protectCase.sprite,
        Lut lut => lut.sprite,
        _ => null,
    };

    public GunTemplate? GetObject() => (scriptableObject as Gun)?.Object;

    /// <summary>The degrees by which the item is turned where it lies.</summary>
    public float GetRotate() => scriptableObject is Gun ? GunTurn : 0;

    public override string ToString() => GetHashSave(this);
}
