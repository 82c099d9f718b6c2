/*
 * Holds the player's current choice: the active kind, one selected type for each kind, the
 * demolish flag and the turn of the next object. Each method here that changes the choice ends in
 * RefreshSelectedObjectType, whose event makes the ghosts and the demolishing label read the new
 * state. State is set before the event is raised, because listeners read it back from the
 * properties.
 */
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.HouseBuilding;

public enum PlaceObjectType { GridObject, EdgeObject, LooseObject }

// What the next click builds. Choosing one kind leaves the other two, and demolition, as they were.
public sealed partial class HouseBuildingSystem
{
    public event Action? OnSelectedChanged;

    /// <summary>
    /// Starts as GridObject with no type selected, so nothing is built until a type is chosen.
    /// </summary>
    public PlaceObjectType placeObjectType { get; private set; }
    public HouseObjectTypeSO? placedObjectTypeSO { get; private set; }
    public FloorEdgeObjectTypeSO? floorEdgeObjectTypeSO { get; private set; }
    public LooseObjectSO? looseObjectSO { get; private set; }
    public bool isDemolishActive { get; private set; }

    /// <summary>The turn of the next grid object.</summary>
    public Dir dir { get; private set; }

    /// <summary>The yaw of the next loose object, in degrees.</summary>
    public float looseObjectEulerY { get; private set; }

    /// <summary>
    /// Looks only at the type of the active kind, so it can be null while another kind still has a
    /// selection.
    /// </summary>
    public Model? SelectedModel => placeObjectType switch
    {
        PlaceObjectType.GridObject => placedObjectTypeSO?.Prefab,
        PlaceObjectType.EdgeObject => floorEdgeObjectTypeSO?.Prefab,
        _ => looseObjectSO?.Prefab,
    };

    public void SelectPlacedObjectTypeSO(HouseObjectTypeSO type)
    {
        (placeObjectType, placedObjectTypeSO) = (PlaceObjectType.GridObject, type);
        RefreshSelectedObjectType();
    }

    public void SelectFloorEdgeObjectTypeSO(FloorEdgeObjectTypeSO type)
    {
        (placeObjectType, floorEdgeObjectTypeSO) = (PlaceObjectType.EdgeObject, type);
        RefreshSelectedObjectType();
    }

    public void SelectLooseObjectTypeSO(LooseObjectSO type)
    {
        (placeObjectType, looseObjectSO) = (PlaceObjectType.LooseObject, type);
        RefreshSelectedObjectType();
    }

    /// <summary>
    /// Ends demolition but leaves placeObjectType alone, unlike SelectPlacedObjectTypeSO.
    /// </summary>
    public void SetSelectedPlacedObject(HouseObjectTypeSO? type)
    {
        (placedObjectTypeSO, isDemolishActive) = (type, false);
        RefreshSelectedObjectType();
    }

    /// <summary>
    /// Clears the edge and loose types first, so the single event raised by SetSelectedPlacedObject
    /// finds all three empty. The turns are kept for the next choice.
    /// </summary>
    public void DeselectObjectType()
    {
        (floorEdgeObjectTypeSO, looseObjectSO) = (null, null);
        SetSelectedPlacedObject(null);
    }

    public void SetDemolishActive()
    {
        (placedObjectTypeSO, isDemolishActive) = (null, true);
        RefreshSelectedObjectType();
    }

    private void RefreshSelectedObjectType() => OnSelectedChanged?.Invoke();
}
