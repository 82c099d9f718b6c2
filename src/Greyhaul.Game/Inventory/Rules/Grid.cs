/*
 * Stores a fixed rectangle of cells and converts between cells and points in space. Reads and
 * writes outside the rectangle are tolerated, and each write inside it raises
 * `OnGridObjectChanged` with the cell.
 */
namespace Greyhaul.Game.Inventory;

/// <summary>A rectangle of square cells that each hold a <typeparamref name="T"/>. Cell (0, 0) is the lower left one.</summary>
public sealed class Grid<T>
{
    private readonly T[,] gridArray;
    private readonly float cellSize;
    private readonly Vector2 originPosition;

    public Grid(
        int width, int height, float cellSize, Vector2 originPosition = default, Func<Grid<T>, int, int, T>? factory = null)
    {
        (gridArray, this.cellSize, this.originPosition) = (new T[width, height], cellSize, originPosition);
        if (factory is null) return;
        // The factory runs column by column and receives a grid whose later cells still hold their
        // default. These writes raise no event.
        foreach (var (x, y) in new Footprint(default, new(width, height)).Cells) gridArray[x, y] = factory(this, x, y);
    }

    public event Action<Int2>? OnGridObjectChanged;

    public int GetWidth() => gridArray.GetLength(0);

    public int GetHeight() => gridArray.GetLength(1);

    public float GetCellSize() => cellSize;

    /// <summary>The lower left corner of a cell.</summary>
    public Vector2 GetWorldPosition(Int2 cell) => (Vector2)cell * cellSize + originPosition;

    /// <summary>
    /// Rounds down, not towards zero: with cells of 64 and the origin at 0, x = 130 gives column 2,
    /// and x = -1 gives column -1, which is invalid, instead of column 0.
    /// </summary>
    public Int2 GetXY(Vector2 point) => Int2.Floor((point - originPosition) / cellSize);

    public bool IsValidGridPosition(Int2 cell) => cell.X >= 0 && cell.X < GetWidth() && cell.Y >= 0 && cell.Y < GetHeight();

    /// <summary>
    /// An empty cell and one outside the grid both give the default, so callers that must tell them
    /// apart check the position first.
    /// </summary>
    public T? GetGridObject(Int2 cell) => IsValidGridPosition(cell) ? gridArray[cell.X, cell.Y] : default;

    public void SetGridObject(Int2 cell, T value)
    {
        if (!IsValidGridPosition(cell)) return;
        gridArray[cell.X, cell.Y] = value;
        TriggerGridObjectChanged(cell);
    }

    /// <summary>
    /// Lets a caller announce a change inside the object that a cell holds, where the cell itself
    /// isn't set again.
    /// </summary>
    public void TriggerGridObjectChanged(Int2 cell) => OnGridObjectChanged?.Invoke(cell);
}
