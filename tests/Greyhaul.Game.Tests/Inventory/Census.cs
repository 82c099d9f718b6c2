/*
 * Tallies items by stored name so that two inventory states can be compared as text, whatever the
 * places of the items. Layouts are split into entries, each entry is rebuilt from its hash, and
 * Add descends into fitted parts and nested layouts. The sign travels down with it, so removal
 * subtracts exactly what adding would count.
 */
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

/// <summary>Counts all things in stored texts by name: nested and fitted ones too, and cartridges wherever they are.</summary>
internal sealed class Census
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public Census(string stash, string equipment)
    {
        foreach (string layout in EquipmentItem.Read(equipment)!.Layouts.Append(stash)) AddLayout(layout);
    }

    /// <summary>Takes off an item that was thrown away, with all it held.</summary>
    public void Remove(string hash) => Add(DataGame.GenerateSOByHash(hash), -1);

    /// <summary>
    /// Names whose count is back at zero are left out, so a removed item reads the same as one that
    /// was never there.
    /// </summary>
    public override string ToString() => string.Join('\n', counts.Where(pair => pair.Value != 0));

    private void AddLayout(string layout, int sign = 1)
    {
        foreach (var entry in GridLayout.Read(layout)!) Add(DataGame.GenerateSOByHash(entry.itemTetrisSOName!), sign);
    }

    private void Add(ItemDefinition? item, int sign)
    {
        if (item is null) return;
        // A pack counts as its cartridges, not as one thing, so pouring them into a magazine
        // leaves the totals unchanged.
        Count(item, sign * (item is BulletPack pack ? pack.Count : 1));
        if (item is ModificationsGuns part) Count(part.SupportBulletPack, sign * part.CountBullets);
        if (item is Gun gun)
        {
            // With a magazine, the cartridges are counted through the fitted part below; counting
            // them here too would double them.
            if (!gun.UseModMagazine) Count(gun.SupportBulletPack, sign * gun.Ammunition);
            foreach (var slot in Gun.Slots) Add(gun.Fitted(slot), sign);
        }
        if (item is IItemContainer container && ItemHash.IsLayout(container.NestedItems))
            GridLayout.SplitCells(container.NestedItems).ForEach(layout => AddLayout(layout, sign));
    }

    private void Count(ItemDefinition? kind, int change)
    {
        if (kind is not null) counts[kind.StoredName] = counts.GetValueOrDefault(kind.StoredName) + change;
    }
}
