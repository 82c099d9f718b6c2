using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>A slot table: equal cells, row by row, with one item in each and a long gun over two.</summary>
public sealed class TableLoots : Widget
{
    public const float CellSize = 150, Frame = 6;

    private readonly List<ItemBoxSmall> cells = [];

    public TableLoots(int column = 5, int row = 2, TypeBox typeBox = TypeBox.All)
    {
        (TypeBox, Padding) = (typeBox, Frame / 2);
        Init(column, row);
    }

    public TypeBox TypeBox { get; }
    public int Column { get; private set; }
    public int Row { get; private set; }
    public IReadOnlyList<ItemBoxSmall> ItemsBox => cells;
    public IEnumerable<Loot> AllLoot => cells.Select(cell => cell.CurrentLoot).OfType<Loot>();

    /// <summary>On a backpack's contents table, the slot cell that holds the backpack.</summary>
    public ItemBoxSmall? ItemBackPack { get; init; }

    /// <summary>Its cells carry the mark of what survives a death.</summary>
    public bool IsProtect { get; private set; }

    /// <summary>The table as item hashes. It is never stored: the stash grid alone owns the account's stash text.</summary>
    public string StashText => DataGame.GetHashSaveLoots(GetArrayForSave());

    /// <summary>The cells that are free together with their right neighbour.</summary>
    internal IEnumerable<ItemBoxSmall> FreePairs => cells.Where(cell => cell.IsFree && RightOf(cell) is { IsFree: true });

    /// <summary>Empties the table and gives it a size, keeping the cells that it has.</summary>
    public void Init(int column, int row)
    {
        Resize(column, row);
        while (cells.Count < column * row) AddCell();
    }

    /// <summary>The same as a routine that makes one cell a frame.</summary>
    public IEnumerator<Wait> InitCore(int column, int row)
    {
        for (Resize(column, row); cells.Count < column * row; AddCell()) yield return Wait.EndOfFrame;
    }

    /// <summary>An entry for every cell, null for a free one, but none for the second cell of a long gun.</summary>
    public Loot?[] GetArrayForSave() => [.. cells.Where(cell => cell.MainItem == cell).Select(cell => cell.CurrentLoot)];

    /// <summary>Puts an item into the first free place; false, with nothing changed, when there is none.</summary>
    public bool AddLoot(Loot loot)
    {
        var place = PlaceFor(loot);
        place?.Fill(loot);
        return place is not null;
    }

    /// <summary>Empties the table and fills it from a save array, leaving out what doesn't fit.</summary>
    public void FiilTable(IEnumerable<Loot?> loots)
    {
        Clear();
        int position = 0;
        foreach (var loot in loots.TakeWhile(_ => position < cells.Count))
        {
            var cell = cells[position];
            if (!loot.IsLongGun() || RightOf(cell) is not null) cell.Fill(loot);
            else if (position == cells.Count - 1) continue;
            position += cell.SecondItem is null ? 1 : 2;
        }
    }

    public void Clear() => cells.ForEach(cell => cell.Clear());

    public int CheckEmptyItem() => cells.Count(cell => cell.IsFree);

    /// <summary>How many long guns would fit.</summary>
    public int CheckEmptyItemForGun()
    {
        int pairs = 0;
        for (int i = 0; i < cells.Count; i++)
        {
            if (!cells[i].IsFree || RightOf(cells[i]) is not { IsFree: true }) continue;
            pairs++;
            i++;
        }
        return pairs;
    }

    public void SetProtect() => IsProtect = true;

    public void DisableProtect() => IsProtect = false;

    /// <summary>Hides the unsearched items, which are then revealed one a second.</summary>
    public void Search() => World.Service<CellSearch>().Enqueue(cells);

    internal ItemBoxSmall? PlaceFor(Loot loot) => loot.IsLongGun() ? FreePairs.FirstOrDefault() : cells.Find(cell => cell.IsFree);

    internal ItemBoxSmall? RightOf(ItemBoxSmall cell) =>
        cells.IndexOf(cell) + 1 is var next && next % Column != 0 ? cells.ElementAtOrDefault(next) : null;

    protected override void Draw(DrawList list)
    {
        for (int i = 0; i < cells.Count; i++) list.Box(AreaOf(i).Grow(-Frame / 2), Theme.Well);
    }

    protected override void ArrangeChildren(Rect area)
    {
        for (int i = 0; i < cells.Count; i++) cells[i].ArrangeIn(AreaOf(i));
    }

    private Rect AreaOf(int index) => new(
        Rect.Min.X + Frame / 2 + index % Column * CellSize, Rect.Max.Y - Frame / 2 - (index / Column + 1) * CellSize, CellSize,
            CellSize);

    private void Resize(int column, int row)
    {
        Clear();
        (Column, Row, Width, Height) = (column, row, column * CellSize + Frame, row * CellSize + Frame);
        for (; cells.Count > column * row; cells.RemoveAt(cells.Count - 1)) cells[^1].Destroy();
    }

    private void AddCell() => cells.Add(AddChild(new ItemBoxSmall(TypeBox, this) { Name = $"Element_{cells.Count + 1}" }));
}
