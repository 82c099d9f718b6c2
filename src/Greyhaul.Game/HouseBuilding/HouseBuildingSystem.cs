/*
 * Keeps the built state of the site: one grid of cells for each level, a list of loose objects,
 * and the index of the level being worked on. Grid objects go through TryPlaceObject, which claims
 * their cells, and Demolish, which frees them; loose objects claim no cells. Player input and
 * loading a save both place objects through these methods.
 */
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.HouseBuilding;

/// <summary>The four levels of a building site, and what stands on them.</summary>
public sealed partial class HouseBuildingSystem(SolidView view) : Component
{
    public const int Side = 50, Levels = 4;
    public const float LevelHeight = 2.5f;

    private readonly List<Solid> looseObjectTransformList = [];
    /// <summary>
    /// An index into gridList, from 0 to Levels - 1.
    /// </summary>
    private int activeLevel;

    public event Action? OnActiveGridLevelChanged;
    public event Action<HouseObject>? OnObjectPlaced;

    public static HouseBuildingSystem? Instance => World.Current.Find<HouseBuildingSystem>();

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<GridXZ<HouseObject>> gridList { get; } =
        [.. Enumerable.Range(0, Levels).Select(level => new GridXZ<HouseObject>(Side, Side, 1, new(0, LevelHeight * level, 0)))];

    public GridXZ<HouseObject> selectedGrid => gridList[activeLevel];

    public int GetActiveGridLevel() => activeLevel;

    public void SelectNextLevel()
    {
        // Wraps from 3 to 0, and changes before the event so that listeners read the new level.
        activeLevel = (activeLevel + 1) % Levels;
        OnActiveGridLevelChanged?.Invoke();
    }

    /// <returns>Null, with nothing changed, unless every covered cell is on the level and free.</returns>
    public HouseObject? TryPlaceObject(GridXZ<HouseObject> level, Int2 origin, HouseObjectTypeSO type, Dir dir)
    {
        var cells = type.GetGridPositionList(origin, dir);
        // Checks every cell before anything is created, so a refusal leaves no solid behind.
        if (!cells.TrueForAll(cell => level.IsValidGridPosition(cell) && level.GetGridObject(cell) is null)) return null;
        var placed = HouseObject.Create(level.GetWorldPosition(origin + type.GetRotationOffset(dir)), origin, dir, type);
        // Every covered cell refers to the same object, so pointing at any of them finds it.
        foreach (var cell in cells) level.SetGridObject(cell, placed);
        OnObjectPlaced?.Invoke(placed);
        return placed;
    }

    public void PlaceLooseObject(LooseObjectSO type, Vector3 point, float yaw) =>
        looseObjectTransformList.Add(new(type.Prefab) { Place = point, Yaw = yaw });

    /// <summary>Takes away what covers a point of the selected level.</summary>
    public void Demolish(Vector3 worldPosition)
    {
        if (selectedGrid.GetGridObject(selectedGrid.GetXZ(worldPosition)) is not { } placed) return;
        placed.Destroy();
        // Origin and Dir are fixed at creation, so this yields the very cells that were claimed,
        // not just the one pointed at.
        foreach (var cell in placed.GetGridPositionList()) selectedGrid.SetGridObject(cell, null);
    }

    protected override void Awake() => World.Display.TargetFrameRate = 100;
}
