namespace Greyhaul.Game.HouseBuilding;

/// <summary>A grid of cells lying flat in the X/Z plane; a cell's Y is its index along Z.</summary>
public sealed class GridXZ<T>(int width, int height, float cellSize, Vector3 originPosition) where T : class
{
    private const int Padding = 2;

    private readonly T?[,] gridArray = new T[width, height];

    public event Action<Int2>? OnGridObjectChanged;

    public int GetWidth() => width;

    public int GetHeight() => height;

    public float GetCellSize() => cellSize;

    /// <summary>The corner of a cell.</summary>
    public Vector3 GetWorldPosition(Int2 cell) => originPosition + new Vector3(cell.X, 0, cell.Y) * cellSize;

    public Int2 GetXZ(Vector3 worldPosition) =>
        Int2.Floor(new Vector2(worldPosition.X - originPosition.X, worldPosition.Z - originPosition.Z) / cellSize);

    public T? GetGridObject(Int2 cell) => IsValidGridPosition(cell) ? gridArray[cell.X, cell.Y] : null;

    public void SetGridObject(Int2 cell, T? value)
    {
        if (!IsValidGridPosition(cell)) return;
        gridArray[cell.X, cell.Y] = value;
        OnGridObjectChanged?.Invoke(cell);
    }

    public bool IsValidGridPosition(Int2 cell) => cell == ValidateGridPosition(cell);

    public bool IsValidGridPositionWithPadding(Int2 cell) =>
        IsValidGridPosition(cell - new Int2(Padding, Padding)) && IsValidGridPosition(cell + new Int2(Padding, Padding));

    /// <summary>The nearest cell inside the grid.</summary>
    public Int2 ValidateGridPosition(Int2 cell) => new(Math.Clamp(cell.X, 0, width - 1), Math.Clamp(cell.Y, 0, height - 1));

    /// <summary>Every object once, in the order of the first cell it covers, X outer and Z inner.</summary>
    public IEnumerable<T> Objects() => gridArray.Cast<T?>().OfType<T>().Distinct();
}
