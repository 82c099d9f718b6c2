namespace Greyhaul.Game.HouseBuilding;

/// <summary>A see-through preview of what the next click would build, gliding after the pointer.</summary>
public abstract class BuildingGhost(HouseBuildingSystem site) : Component
{
    private const float MoveRate = 15, TurnRate = 25;
    private static readonly Color Glow = new(0.75f, 1, 1, 0.6f);

    private Solid? visual;

    protected HouseBuildingSystem Site => site;

    /// <summary>The model to preview now, or null for none.</summary>
    protected abstract Model? Preview { get; }

    /// <summary>Where the preview is to stand and how it is turned; a null place keeps it where it is.</summary>
    protected abstract (Vector3? Place, float Yaw) Target();

    protected override void Awake() => site.OnSelectedChanged += RefreshVisual;

    protected override void LateUpdate()
    {
        if (visual is null || Target() is not ({ } place, var yaw)) return;
        visual.Place = Vector3.Lerp(visual.Place, place, MathF.Min(1, Clock.Delta * MoveRate));
        visual.Yaw = Angles.Lerp(visual.Yaw, yaw, Clock.Delta * TurnRate);
    }

    private void RefreshVisual()
    {
        visual?.Destroy();
        visual = Preview is { } model
            ? new(model) { Layer = HouseLayers.Ghost, Tint = Glow, Place = Target().Place ?? default }
            : null;
    }
}

/// <summary>Shows a floor or a roof on the cells that it would cover.</summary>
public sealed class HouseBuildingGhost(HouseBuildingSystem site) : BuildingGhost(site)
{
    protected override Model? Preview =>
        Site is { placeObjectType: PlaceObjectType.GridObject, placedObjectTypeSO: { } type } ? type.Prefab : null;

    protected override (Vector3? Place, float Yaw) Target() =>
        (Site.GetMouseWorldSnappedPosition(), Site.GetPlacedObjectRotation());
}

/// <summary>Shows a wall, door or the like on the floor edge under the pointer.</summary>
public sealed class HouseBuildingEdgeGhost(HouseBuildingSystem site) : BuildingGhost(site)
{
    protected override Model? Preview =>
        Site is { placeObjectType: PlaceObjectType.EdgeObject, floorEdgeObjectTypeSO: { } type } ? type.Prefab : null;

    protected override (Vector3? Place, float Yaw) Target() => Site.GetMouseFloorEdgePosition() is { } edge
        ? (edge.Place, edge.Yaw)
        : (Site.GetMouseWorldSnappedPosition(), 0);
}

/// <summary>Shows a loose object where the pointer meets the ground or anything built.</summary>
public sealed class HouseBuildingLooseObjectGhost(HouseBuildingSystem site) : BuildingGhost(site)
{
    protected override Model? Preview =>
        Site is { placeObjectType: PlaceObjectType.LooseObject, looseObjectSO: { } type } ? type.Prefab : null;

    protected override (Vector3? Place, float Yaw) Target() => (Site.GetMouseSurfacePosition(), Site.looseObjectEulerY);
}
