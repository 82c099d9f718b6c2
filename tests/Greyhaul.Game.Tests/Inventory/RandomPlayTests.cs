/*
 * Plays 1500 seeded random moves and, after each, compares the window's own save with the stored
 * text, and the stored items with a census taken at the start. Play picks an item and an action,
 * and the drag and press helpers carry it out and count the outcome through Note. A confirmed drop
 * is the one move that changes the expected census. The closing check on the counts proves that
 * the run reached the main kinds of move.
 */
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

/// <summary>Whatever a player does with the mouse, nothing appears or vanishes, and what is stored is what they see.</summary>
public sealed class RandomPlayTests() : InventoryTest(keepsKit: true)
{
    private const int Moves = 1500;

    private static readonly string[] Extras =
    [
        "MG.optique_5.0.0", "MG.collimator_11.0.0", "MG.muzzledevice_10.3.0", "MG.muzzledevice_16.3.0", "MG.tactical_grip_4.2.0",
        "MG.kestrel_30.1.3", "BP.5,56x45.17", "BP.5,45x39.9", "PC.Standart.", "B.canvas_sack.", "G.longwatch.no.1....",
    ];

    private readonly Dictionary<string, int> outcomes = [];
    /// <summary>
    /// Made from the seed when the test starts, so a failing run can be repeated; the helpers can't
    /// be used before that.
    /// </summary>
    private Random random = null!;
    private Census expected = null!;

    /// <summary>
    /// Read afresh on each access, because moves open and close windows and so change which grids
    /// are shown.
    /// </summary>
    private InventoryTetris[] Grids => [.. Ada.Shown<InventoryTetris>()];
    private PlacedObject[] Items => [.. LobbyInventory.ItemsIn(Grids)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_item_or_cartridge_appears_or_vanishes(int seed)
    {
        random = new(seed);
        // Answered on the spot, since thousands of real saves would only test the server.
        Ada.Rest.Answer = request => request.Path.EndsWith("save", StringComparison.Ordinal) ? (200, "{}") : null;
        foreach (string hash in Extras) Ada.Put(Stash, hash);
        // Taken after the extras are stored, so they belong to what must be kept.
        expected = new(Records.GetStorage(), Records.GetValueInventoryJSON());

        for (int move = 0; move < Moves; move++)
        {
            Play(random.Next(200));
            Assert.Equal(Stash.Save(), Records.GetStorage());
            Assert.Equal(Window.SaveEquipmentItem(), Records.GetValueInventoryJSON());
            // The move number stands in both texts, so it can't cause a mismatch but does appear
            // in the failure message.
            Assert.Equal($"{move}: {expected}", $"{move}: {new Census(Records.GetStorage(), Records.GetValueInventoryJSON())}");
        }

        string[] kinds = ["moved", "turned", "refused", $"{Merge.FitToGun}", $"{Merge.PourCartridges}", $"{Merge.PutInBackpack}"];
        // The indexer throws for a kind that did not occur, and fewer than 5 occurrences fail the
        // range.
        Assert.All([.. kinds, InventoryTexts.Equip, InventoryTexts.Discharge], kind => Assert.InRange(outcomes[kind], 5, Moves));
    }

    private void Play(int roll)
    {
        var item = random.Pick(Items);
        // An item the mouse can't reach uses up the move: Escape is pressed and the window opened
        // again.
        if (!Ada.Reach(item)) Ada.Press(Key.Escape).Do(Window.Open);
        else if (roll < 100) DragTo(item, Somewhere(random.Pick([.. Grids, Stash, Stash, Stash, Stash, Stash, Stash])));
        else if (roll < 150) DragOntoAPartner(item);
        else if (roll < 185) Press(item, item.Definition.IsMagazine() ? InventoryTexts.Discharge : InventoryTexts.Equip);
        else if (roll < 195) Press(item, "Button.Open");
        else if (roll < 199) Reload();
        else if (item.Definition is not IItemContainer && Press(item, "Button.Drop"))
        {
            // The save name is read before Yes is clicked, while the item still exists.
            expected.Remove(item.GetSaveName());
            Ada.Click("Button.Yes");
        }
    }

    /// <summary>
    /// Cut to the display, so the point can be reached even when the widget runs off the screen.
    /// </summary>
    private Vector2 Somewhere(Widget widget) => widget.ScreenRect.Intersect(new(Vector2.Zero, Ada.World.Display.Size))
        .PointAt(new(random.NextSingle(), random.NextSingle()));

    private void DragOntoAPartner(PlacedObject item)
    {
        var partners = Items.Where(other => Merging.Of(item.Definition, other.Definition) != Merge.None).ToArray();
        if (partners.Length == 0) return;
        var partner = random.Pick(partners);
        // The drag is aimed at the item's own centre; the partner is brought into reach in
        // mid-drag, and its position is read after that.
        Ada.DragItem(item, item.ScreenRect.Center, meanwhile: () =>
        {
            Ada.Reach(partner);
            Ada.MoveTo(partner.ScreenRect.Center);
            if (Dragging.Landing?.MergesInto is { } target) Note($"{Merging.Of(item.Definition, target.Definition)}");
        });
    }

    private void DragTo(PlacedObject item, Vector2 pixel)
    {
        Landing? shown = null;
        Ada.Drag(Somewhere(item), pixel, meanwhile: () =>
        {
            if (random.Next(3) == 0) Ada.Press(Key.R);
            if (random.Next(3) == 0) Ada.TurnWheel(random.Next(-9, 9));
            // Null unless this item is really the one being dragged, so a drag that did not start
            // is not judged.
            shown = Dragging.draggingPlacedObject == item ? Dragging.Landing : null;
        });
        // Merges are left out, as the item may not survive one as an object of its own.
        if (shown is not { MergesInto: null }) return;

        Note(shown.IsRefused ? "refused" : shown.Place.Dir == item.dir ? "moved" : "turned");
        // A refused item must still be the same object, while a placed one is looked up in its new
        // grid by its origin.
        var landed = shown.IsRefused ? item : shown.Grid.GetPlacedObject(shown.Place.Origin)!;
        Assert.True(landed.IsAlive && landed.CurrentLoot == item.CurrentLoot);
        Assert.True(shown.IsRefused || landed.dir == shown.Place.Dir);
    }

    private bool Press(PlacedObject item, string key)
    {
        Ada.Click(item);
        // The button must also be within reach; otherwise false is returned and nothing is
        // counted.
        var button = Ada.Shown<ActionButton>().FirstOrDefault(it => it.Name == key && it.IsInteractable && Ada.Reach(it));
        if (button is null) return false;
        Ada.Click(button);
        Note(key);
        return true;
    }

    /// <summary>The stored texts must hold every item that is shown, each in its place and state.</summary>
    private void Reload()
    {
        // Closed first, so both lists are taken from the same set of grids.
        Ada.Do(Windows.CloseWindowAll);
        var before = Shown();
        Ada.Do(Window.Init).Step();
        Assert.Equal(before, Shown());

        // Sorted, so that items coming back in another order don't count as a difference.
        string[] Shown() => [.. Items.Select(item => $"{item.GetSaveName()} {item.Place} {item.itemInfo.Status.Text}").Order()];
    }

    private void Note(string outcome) => outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
}
