using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// What the player changes on a dead body is sent to the master, and undone here if the master refuses it.
public sealed partial class LootBoxInventory
{
    /// <summary>Refused changes are rare and come soon; older ones need not be kept.</summary>
    private const int KeptChanges = 64;

    private readonly List<BodyChange> sent = [];
    private LoadoutEdit? edit;
    private Dictionary<string, PlacedObject> onBody = [];

    /// <summary>Writes the dead body's grids back into its loadout, and asks the master to make that change for all.</summary>
    public void UpdatePackCharacter()
    {
        if (InventoryForDead.WriteBack() is not { } pack || ActiveLootBox is not { IsAlive: true } box) return;
        if (edit?.Next(pack.GetPackCharacterHash()) is not var (before, after)) return;

        var now = ItemsOnBody();
        var fresh = now.Keys.Except(onBody.Keys).ToHashSet();
        // A rig or backpack put on the body carries what is inside it.
        Loot[] given = [.. fresh.Select(id => now[id]).Where(item => !fresh.Contains(IdOf(item.InventoryTetris?.Container)))
            .Select(item => item.CurrentLoot)];
        sent.Add(new(box, before, after, [.. onBody.Keys.Except(now.Keys)], given));
        if (sent.Count > KeptChanges) sent.RemoveAt(0);
        onBody = now;
        box.UpdatePack(before, after);
    }

    /// <summary>
    /// The master has refused a change, since somebody else changed the same things first: what the player took vanishes,
    /// what they put there comes back, and the body is shown as the master has it.
    /// </summary>
    public void Undo(LutBox box, string before, string after) =>
        // The master's own change is refused while its drop is still being handled; the grids must not change under it.
        After(Wait.EndOfFrame, () => UndoNow(box, before, after));

    private void UndoNow(LutBox box, string before, string after)
    {
        int index = sent.FindIndex(change => change.Box == box && change.Before == before && change.After == after);
        if (index < 0 || LobbyInventory.instance is not { } inventory) return;
        var change = sent[index];
        sent.RemoveAt(index);

        var taken = change.Taken.ToHashSet();
        foreach (var item in LobbyInventory.ItemsIn(inventory.OwnGrids).Where(item => taken.Contains(IdOf(item))).ToArray())
            item.Clear();
        bool isShown = ActiveLootBox == box;
        if (isShown) InventoryForDead.Clear();
        foreach (var item in change.Given)
            if (!inventory.AddLootInMyInventory(item)) inventory.DropOnGround(item);

        box.Restore();
        if (!isShown) return;
        ShowDeadBody(box);
        StartSearch();
    }

    private static string IdOf(PlacedObject? item) => item is null ? "" : Loot.GetHashCodeLoot(item.CurrentLoot) ?? "";

    private void BeginEdit(LutBox box)
    {
        edit = new(box.PackText);
        onBody = ItemsOnBody();
    }

    private Dictionary<string, PlacedObject> ItemsOnBody() =>
        InventoryForDead.Items.DistinctBy(IdOf).ToDictionary(IdOf);

    private sealed record BodyChange(LutBox Box, string Before, string After, string[] Taken, Loot[] Given);
}
