/*
 * Declares the records a building site is serialized to: an array of placed objects for each
 * level, and one array of loose objects for the whole site. Cell, Point and Turn carry the plain
 * coordinates.
 */
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.HouseBuilding;

public sealed partial class HouseBuildingSystem
{
    // The save format: the names of these fields are its keys.
    private sealed class SaveObject
    {
        public PlacedObjectSaveObjectArray[] placedObjectSaveObjectArrayArray { get; init; } = [];
        public LooseSaveObject[] looseSaveObjectArray { get; init; } = [];
    }

    private sealed record PlacedObjectSaveObjectArray(PlacedSaveObject[] placedObjectSaveObjectArray);

    /// <summary>
    /// The last field is a FloorSaveObject written as JSON text inside the JSON, or empty for an
    /// object that has no edges.
    /// </summary>
    private sealed record PlacedSaveObject(
        string placedObjectTypeSOName, Cell origin, Dir dir, string floorPlacedObjectSave = "");

    private sealed record FloorSaveObject(
        string upEdgeObjectName = "", string downEdgeObjectName = "", string leftEdgeObjectName = "",
            string rightEdgeObjectName = "");

    private sealed record LooseSaveObject(string looseObjectSOName, Point position, Turn quaternion)
    {
        public static LooseSaveObject Of(Solid loose)
        {
            // A turn about Y has y = sin(yaw / 2) and w = cos(yaw / 2), so 90 degrees stores 0.707
            // in both; Yaw() doubles the half angle back.
            var half = Angles.Direction(loose.Yaw / 2);
            return new(loose.Model.AssetName, new(loose.Place.X, loose.Place.Y, loose.Place.Z), new(0, half.Y, 0, half.X));
        }

        public float Yaw() => 2 * Angles.GetAngleFromVectorFloat(new(quaternion.w, quaternion.y));
    }

    private readonly record struct Cell(int x, int y);

    private readonly record struct Point(float x, float y, float z);

    private readonly record struct Turn(float x, float y, float z, float w);
}
