using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The cells of a worn rig: small grids in up to three rows, which edit the rig's contents in place.</summary>
public sealed class TacticalRigVisual : Stack
{
    private readonly List<InventoryTetris> cells = [];
    private TacticalRig? rig;

    /// <summary>Stored layouts for which this rig has no cell; they are written back as they came.</summary>
    private string[] spareLayouts = [];

    public TacticalRigVisual() : base(isRow: false) => Active = false;

    /// <summary>The cells, row by row.</summary>
    public IReadOnlyList<InventoryTetris> inventoryTetris => cells;

    internal void SetTacticalRig(PlacedObject item)
    {
        (rig, Active) = ((TacticalRig)item.Definition, true);
        var layouts = ItemHash.IsLayout(rig.NestedItems) ? GridLayout.SplitCells(rig.NestedItems) : [];
        foreach (var sizes in rig.CellRows().Where(row => row.Length > 0))
        {
            var row = AddChild(Ui.Row());
            foreach (var size in sizes)
            {
                cells.Add(row.AddChild(new InventoryTetris().At(Anchor.TopLeft)));
                cells[^1].ShowInside(item, size, layouts.ElementAtOrDefault(cells.Count - 1) ?? "");
            }
        }
        spareLayouts = [.. layouts.Skip(cells.Count)];
        InventoryTetris.LayOutList(item, cells);
    }

    internal void ClearVisual()
    {
        foreach (var cell in cells) cell.ClearVisual();
        cells.Clear();
        DestroyChildren();
        (rig, Active) = (null, false);
    }

    internal void SaveInfo() =>
        rig?.NestedItems = string.Join(TacticalRig.LayoutSeparator, cells.Select(cell => cell.Save()).Concat(spareLayouts));
}
