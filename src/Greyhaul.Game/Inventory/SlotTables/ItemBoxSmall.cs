using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>A cell of a slot table or, without a table, an equipment slot of a loadout.</summary>
public sealed partial class ItemBoxSmall : Widget
{
    private const string BackpackContentsKey = "BACKPACK_LOOTS";

    private (PackCharacter Pack, Action Changed)? loadout;

    public ItemBoxSmall(TypeBox type, TableLoots? table = null)
    {
        (CurrentType, MainTable, MainItem, Padding) = (type, table, this, TableLoots.Frame / 2);
        Add<ItemDragHandler>();
        Add<ItemDropHadler>();
    }

    public TypeBox CurrentType { get; }
    public TableLoots? MainTable { get; }

    /// <summary>Of a long gun's two cells, only the left one holds the item.</summary>
    public Loot? CurrentLoot { get; private set; }

    /// <summary>The cell whose item lies here: this one, unless this is the second cell of a long gun.</summary>
    public ItemBoxSmall MainItem { get; private set; }

    public ItemBoxSmall? SecondItem { get; private set; }
    public bool IsFree => MainItem.CurrentLoot is null;

    /// <summary>On a backpack slot, the table that shows the backpack's contents.</summary>
    public TableLoots? TableLootsForBackPack { get; set; }

    /// <summary>When set, the item's hash is kept under this key in the inventory table, which lives in memory only.</summary>
    public string? KeySave { get; init; }

    public bool CheckSuitableLoot(Loot loot) => CurrentType.Accepts(loot.scriptableObject);

    /// <summary>Makes this an equipment slot: what is put in is worn by the loadout.</summary>
    public void SetChangePackCharacter(PackCharacter pack, Action action) => loadout = (pack, action);

    /// <summary>
    /// Replaces what the cell holds. In a table a long gun also takes the next cell, which the caller found free.
    /// </summary>
    public void Fill(Loot? loot)
    {
        Clear();
        if (loot is null) return;
        CurrentLoot = loot;
        if (loot.IsLongGun() && MainTable?.RightOf(this) is { } second) (SecondItem, second.MainItem) = (second, this);
        Backpack?.Loots.Add(loot);
        if (IsShown) SoundManager.PlaySound(Sounds.PickUpItem);
        Changed();
    }

    public void Clear()
    {
        if (CurrentLoot is not { } old) return;
        SecondItem?.MainItem = SecondItem;
        (CurrentLoot, SecondItem) = (null, null);
        Backpack?.Loots.Remove(old);
        StopUse();
        Changed();
    }

    /// <summary>Throws the item away.</summary>
    public void Drop()
    {
        Clear();
        ItemDropHadler.ActiveItem = null;
    }

    private BackPack? Backpack => MainTable?.ItemBackPack?.CurrentLoot?.scriptableObject as BackPack;

    private static void Remember(string key, string value)
    {
        if (Database.instance.IsReady()) Database.instance.SetValueInventory(TypeValuesInventory.INVENTORY, key, value);
    }

    private void Changed()
    {
        if (KeySave is not null) Remember(KeySave, Loot.GetHashSave(CurrentLoot));
        if (MainTable?.ItemBackPack is { } worn)
        {
            Remember(BackpackContentsKey, DataGame.GetHashSaveLoots(Backpack?.Loots ?? []));
            worn.UpdateInfoNameAndStatus();
        }
        ShowBackpackContents();
        loadout?.Pack.Wear(CurrentType, CurrentLoot?.scriptableObject);
        loadout?.Changed();
        RebuildFace();
    }

    private void ShowBackpackContents()
    {
        if (TableLootsForBackPack is not { } table) return;
        var backpack = CurrentLoot?.scriptableObject as BackPack;
        table.Init(backpack?.Column ?? 0, backpack?.Row ?? 0);
        // A cell that is filled lists its item in the backpack, so the first entry makes way.
        foreach (var item in backpack?.Loots.ToArray() ?? [])
            if (table.AddLoot(item)) backpack!.Loots.Remove(item);
    }
}
