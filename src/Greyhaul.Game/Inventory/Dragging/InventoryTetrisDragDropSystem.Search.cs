/*
 * Reveals items one by one in a single routine. StartSearch hides the unsearched ones and queues
 * them, Search waits out each item's time, and Find records the result both on the loot and under
 * its hash, so that loot with an equal hash counts as found too.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class InventoryTetrisDragDropSystem
{
    private const float SearchSeconds = 1, SearchSecondsPerCell = 0.25f;

    private readonly HashSet<string?> foundBox = [];
    private Routine? search;
    /// <summary>
    /// Kept so that StopSearch can clear the progress mark of an item whose wait is cut short.
    /// </summary>
    private PlacedObject? beingSearched;

    /// <summary>Marks an item as searched for the rest of the run, wherever it turns up again.</summary>
    public static void AddFounds(Loot? loot)
    {
        if (loot is not null) Instance?.foundBox.Add(Loot.GetHashCodeLoot(loot));
    }

    public static bool IsFound(Loot loot) => loot.IsSearched || Instance?.foundBox.Contains(Loot.GetHashCodeLoot(loot)) == true;

    /// <summary>Hides those of the items that are not searched yet, and searches them one after another.</summary>
    public void StartSearch(IEnumerable<PlacedObject> items)
    {
        StopSearch();
        // Copied to an array because the source may change while the routine waits between items.
        PlacedObject[] queue = [.. items.Where(item => !IsFound(item.CurrentLoot))];
        foreach (var item in queue) item.SetHidden(true);
        search = Run(Search(queue));
    }

    public void StopSearch()
    {
        search?.Stop();
        // Despite its name, isFounds is true only while the item is being searched. Items still in
        // the queue stay hidden.
        beingSearched?.isFounds = false;
        (search, beingSearched) = (null, null);
    }

    private IEnumerator<Wait> Search(PlacedObject[] queue)
    {
        foreach (var item in queue)
        {
            // Tested again, since an earlier item in the queue may have had the same hash, or this
            // one may be gone by now.
            if (item.IsAlive && !IsFound(item.CurrentLoot))
            {
                (beingSearched, item.isFounds) = (item, true);
                if (item == selected) Deselect();
                // Larger items take longer: one of 2 by 3 cells needs 1 + 0.25 * 6 = 2.5 seconds.
                double end = Clock.Now + SearchSeconds + SearchSecondsPerCell * item.Place.Size.X * item.Place.Size.Y;
                yield return Wait.Until(() => Clock.Now >= end || !item.IsAlive);
                if (item.IsAlive) Find(item);
            }
            item.SetHidden(false);
        }
    }

    private static void Find(PlacedObject item)
    {
        (item.isFounds, item.CurrentLoot.IsSearched) = (false, true);
        AddFounds(item.CurrentLoot);
        SoundManager.PlaySoundUI(Sounds.SearchDone);
    }
}
