using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.HouseBuilding;

/// <summary>A floor or a roof that covers cells of a level.</summary>
public class HouseObject : Solid
{
    private protected HouseObject(Vector3 worldPosition, Int2 origin, Dir dir, HouseObjectTypeSO type) : base(type.Prefab) =>
        (Place, Yaw, Origin, Dir, Type) = (worldPosition, PlacedObjectTypeSO.GetRotationAngle(dir), origin, dir, type);

    public HouseObjectTypeSO Type { get; }
    public Int2 Origin { get; }
    public Dir Dir { get; }

    public static HouseObject Create(Vector3 worldPosition, Int2 origin, Dir dir, HouseObjectTypeSO type) =>
        type.HasEdges
            ? new FloorPlacedObject(worldPosition, origin, dir, type)
            : new HouseObject(worldPosition, origin, dir, type);

    public List<Int2> GetGridPositionList() => Type.GetGridPositionList(Origin, Dir);
}

/// <summary>A floor. Each of its four edges holds at most one object, which ends with it.</summary>
public sealed class FloorPlacedObject : HouseObject
{
    private readonly FloorEdgePosition[] edges;

    internal FloorPlacedObject(Vector3 worldPosition, Int2 origin, Dir dir, HouseObjectTypeSO type)
        : base(worldPosition, origin, dir, type)
    {
        float width = type.width, depth = type.height;
        edges = [Anchor(new(width / 2, 0, depth), 180), Anchor(new(width / 2, 0, 0), 0),
            Anchor(new(0, 0, depth / 2), 90), Anchor(new(width, 0, depth / 2), 270)];

        // An edge's own Z axis points into the floor.
        FloorEdgePosition Anchor(Vector3 middle, float yaw) =>
            AddChild(new FloorEdgePosition { Place = Vector3.Transform(middle, Pose), Yaw = Yaw + yaw });
    }

    public enum Edge { Up, Down, Left, Right }

    public FloorEdgePosition GetFloorEdgePosition(Edge edge) => edges[(int)edge];
}

/// <summary>The unseen strip along one edge of a floor that the pointer aims at.</summary>
public sealed class FloorEdgePosition : Solid
{
    public FloorEdgePosition() : base(HouseBuildingSystemAssets.Load("edge")) =>
        (Layer, Tint) = (HouseLayers.FloorEdge, Color.Clear);

    public Solid? FloorEdgePlacedObject { get; private set; }

    /// <summary>Builds on this edge, in place of what stood there.</summary>
    public void PlaceEdge(FloorEdgeObjectTypeSO type)
    {
        FloorEdgePlacedObject?.Destroy();
        FloorEdgePlacedObject = AddChild(new Solid(type.Prefab) { Place = Place, Yaw = Yaw });
    }
}
