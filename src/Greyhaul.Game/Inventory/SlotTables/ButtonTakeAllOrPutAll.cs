/*
 * Gives a button the power to empty one side into the other: the container into backpack and
 * pockets, or all carried tables into the container. `Create` attaches the component to its
 * button, `LateUpdate` enables the button only when there is something to move, and `MoveAll` does
 * the work.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

public enum TypeTransfer { TAKE_ALL, PUT_ALL }

/// <summary>Moves everything at once between a container's table and the carried ones. What finds no room stays.</summary>
public sealed class ButtonTakeAllOrPutAll(TypeTransfer type, SlotEquipment carried, TableLoots tableInteractions) : Component
{
    /// <summary>
    /// A lazy query: each use looks at the cells as they are then.
    /// </summary>
    private IEnumerable<ItemBoxSmall> Sources =>
        (type == TypeTransfer.TAKE_ALL ? [tableInteractions] : carried.Tables).SelectMany(table => table.ItemsBox)
        .Where(cell => cell.CurrentLoot is not null);

    private IEnumerable<TableLoots> Destinations =>
        type == TypeTransfer.TAKE_ALL ? [carried.TableLootsForBackpack, .. carried.ItemsPockets] : [tableInteractions];

    public static Button Create(TypeTransfer type, SlotEquipment carried, TableLoots tableInteractions) =>
        (type == TypeTransfer.TAKE_ALL ? Ui.PrimaryButton("Button.CollectAll", null, "back") : Ui.Button(
            "Button.PutAll", null, "forward"))
        .With(button => button.Clicked += button.Add(new ButtonTakeAllOrPutAll(type, carried, tableInteractions)).MoveAll);

    /// <summary>
    /// Taking everything also waits until no cell is being searched.
    /// </summary>
    protected override void LateUpdate() =>
        ((Widget)Node)
            .SetEnabled(Sources.Any() && (type != TypeTransfer.TAKE_ALL || World.Service<CellSearch>().Current is null));

    private void MoveAll()
    {
        // `Reverse` collects all sources before the first step, so clearing and filling cells in
        // the loop doesn't disturb the enumeration.
        foreach (var source in Sources.Reverse())
        {
            var item = source.CurrentLoot!;
            // Destinations are asked in order and only until one has a place. An item without one
            // is skipped, and the rest still get their turn, as a smaller one may fit.
            if (Destinations.Select(table => table.PlaceFor(item)).OfType<ItemBoxSmall>().FirstOrDefault() is not { } place)
                continue;
            // The item is kept in a local, as its cell is emptied before the new one is filled.
            source.Clear();
            place.Fill(item);
        }
    }
}
