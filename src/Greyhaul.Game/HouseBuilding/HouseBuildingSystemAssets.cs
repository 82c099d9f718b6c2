using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.HouseBuilding;

/// <summary>A kind of object that covers cells. It borrows its footprint and its turning from the inventory's shapes.</summary>
public sealed class HouseObjectTypeSO(Model prefab, bool hasEdges) : PlacedObjectTypeSO(new(new Lut { SizeItem = new(2, 2) }))
{
    public Model Prefab => prefab;

    /// <summary>Whether walls and the like can stand on it.</summary>
    public bool HasEdges => hasEdges;
}

/// <summary>A kind of object that stands on the edge of a floor.</summary>
public sealed record FloorEdgeObjectTypeSO(Model Prefab);

/// <summary>A kind of object that can stand anywhere.</summary>
public sealed record LooseObjectSO(Model Prefab);

/// <summary>Everything that can be built. A save names a kind by the asset name of its model.</summary>
public sealed class HouseBuildingSystemAssets
{
    public static HouseBuildingSystemAssets Instance => World.Current.Service<HouseBuildingSystemAssets>();

    public HouseObjectTypeSO[] placedObjectTypeSOArray { get; } =
        [new(Load("floor"), hasEdges: true), new(Load("floor2"), hasEdges: true), new(Load("roof"), hasEdges: false)];

    public FloorEdgeObjectTypeSO[] floorEdgeObjectTypeSOArray { get; } =
    [
        .. LoadAll("wall", "wall2", "door", "door2", "stairs", "glass", "wallWindow", "wallWindow2", "railing")
            .Select(model => new FloorEdgeObjectTypeSO(model)),
    ];

    public LooseObjectSO[] looseObjectArray { get; } =
        [.. LoadAll("table", "chair", "bed", "barrel", "lamp", "pine").Select(model => new LooseObjectSO(model))];

    public HouseObjectTypeSO? GetPlacedObjectTypeSOFromName(string name) =>
        Array.Find(placedObjectTypeSOArray, type => type.Prefab.AssetName == name);

    public FloorEdgeObjectTypeSO? GetFloorEdgeObjectTypeSOFromName(string name) =>
        Array.Find(floorEdgeObjectTypeSOArray, type => type.Prefab.AssetName == name);

    public LooseObjectSO? GetLooseObjectSOFromName(string name) =>
        Array.Find(looseObjectArray, type => type.Prefab.AssetName == name);

    internal static Model Load(string name) => World.Current.Assets.Load<Model>(name);

    private static IEnumerable<Model> LoadAll(params string[] names) => names.Select(Load);
}

/// <summary>The layers of the building scene's solids.</summary>
internal static class HouseLayers
{
    public const int Built = 0, Ghost = 14, Pointer = 15, FloorEdge = 16;
}
