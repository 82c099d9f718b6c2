namespace Greyhaul.Game.HouseBuilding;

/// <summary>A see-through preview that glides to where the next click would build, for all three kinds of object.</summary>
public sealed class HouseBuildingGhost(HouseBuildingSystem system) : Component
{
    private const float MoveRate = 15, TurnRate = 25;
    private static readonly Color Glow = new(0.75f, 1, 1, 0.6f);

    private Solid? visual;

    protected override void Awake() => system.OnSelectedChanged += RefreshVisual;

    protected override void LateUpdate()
    {
        if (visual is null) return;
        var (place, yaw) = Target();
        if (place is null) return;
        visual.Place = Vector3.Lerp(visual.Place, place.Value, MathF.Min(1, Clock.Delta * MoveRate));
        visual.Yaw = Angles.Lerp(visual.Yaw, yaw, Clock.Delta * TurnRate);
    }

    private void RefreshVisual()
    {
        visual?.Destroy();
        visual = system.SelectedModel is { } model
            ? new(model) { Layer = HouseLayers.Ghost, Tint = Glow, Place = Target().Place ?? default }
            : null;
    }

    private (Vector3? Place, float Yaw) Target() => system.placeObjectType switch
    {
        PlaceObjectType.GridObject => (system.GetMouseWorldSnappedPosition(), system.GetPlacedObjectRotation()),
        PlaceObjectType.EdgeObject when system.GetMouseFloorEdgePosition() is { } edge => (edge.Place, edge.Yaw),
        PlaceObjectType.EdgeObject => (system.GetMouseWorldSnappedPosition(), 0),
        _ => (system.GetMouseSurfacePosition(), system.looseObjectEulerY),
    };
}
