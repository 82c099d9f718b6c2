using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.HouseBuilding;

public sealed partial class HouseBuildingSystem
{
    private const float PointerReach = 999, LooseTurnSpeed = 90;

    /// <summary>Where the pointer is on the selected level; null when it is off the site.</summary>
    public Vector3? GetMouseWorldPosition() => Pointed(HouseLayers.Pointer)?.Point;

    /// <summary>Where the next grid object would stand; without one selected, the pointer's own position.</summary>
    public Vector3? GetMouseWorldSnappedPosition() => (GetMouseWorldPosition(), placedObjectTypeSO) switch
    {
        ({ } point, { } type) => selectedGrid.GetWorldPosition(selectedGrid.GetXZ(point) + type.GetRotationOffset(dir)),
        var (point, _) => point,
    };

    public FloorEdgePosition? GetMouseFloorEdgePosition() =>
        World.Screen.IsPointerOverUi ? null : Pointed(HouseLayers.FloorEdge)?.Solid as FloorEdgePosition;

    /// <summary>The point of the ground, or of anything built, under the pointer.</summary>
    public Vector3? GetMouseSurfacePosition() => Pointed(HouseLayers.Built)?.Point;

    public float GetPlacedObjectRotation() => placedObjectTypeSO is null ? 0 : PlacedObjectTypeSO.GetRotationAngle(dir);

    protected override void Update()
    {
        var input = World.Input;
        bool isHeld = input.IsHeld(Key.MouseLeft) && !World.Screen.IsPointerOverUi,
            isClick = isHeld && input.WasPressed(Key.MouseLeft);
        if (input.WasPressed(Key.F)) SelectNextLevel();
        if (input.WasPressed(Key.D0)) SetDemolishActive();
        if (isHeld) Build(isClick);
        if (input.IsHeld(Key.R)) looseObjectEulerY += LooseTurnSpeed * Clock.Delta;
        if (input.WasPressed(Key.R)) dir = PlacedObjectTypeSO.GetNextDir(dir);
        if (isClick && isDemolishActive && GetMouseWorldPosition() is { } point) Demolish(point);
        if (input.WasPressed(Key.MouseRight)) DeselectObjectType();
        if (input.WasPressed(Key.O)) Save();
        if (input.WasPressed(Key.P)) Load();
    }

    /// <summary>Grid objects are painted for as long as the button is held; the others take one click each.</summary>
    private void Build(bool isClick)
    {
        switch (placeObjectType)
        {
            case PlaceObjectType.GridObject when placedObjectTypeSO is { } type && GetMouseWorldPosition() is { } point:
                TryPlaceObject(selectedGrid, selectedGrid.GetXZ(point), type, dir);
                break;
            case PlaceObjectType.EdgeObject when isClick && floorEdgeObjectTypeSO is { } type:
                GetMouseFloorEdgePosition()?.PlaceEdge(type);
                break;
            case PlaceObjectType.LooseObject when isClick && looseObjectSO is { } type && GetMouseSurfacePosition() is { } point:
                PlaceLooseObject(type, point, looseObjectEulerY);
                break;
        }
    }

    private (Solid Solid, Vector3 Point)? Pointed(int layer) =>
        view.RayThrough(World.Input.Pointer).Cast(1 << layer, PointerReach);
}
