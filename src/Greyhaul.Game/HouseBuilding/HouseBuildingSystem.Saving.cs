/*
 * Writes the building site to JSON and builds it up again from the newest save file. Save turns
 * each level's objects and the loose objects into records, and stores the text both as a file and
 * as a preference. Load parses the newest file into a list of build steps and only then runs them,
 * through the same TryPlaceObject, PlaceEdge and PlaceLooseObject that the controls use. Kinds are
 * matched by the asset name of their model, so renaming a model breaks its link to older saves.
 */
using System.Text.Json;
using Greyhaul.Game.Inventory;
using Edge = Greyhaul.Game.HouseBuilding.FloorPlacedObject.Edge;

namespace Greyhaul.Game.HouseBuilding;

public sealed partial class HouseBuildingSystem
{
    /// <summary>The name of the save files, and of the preference that holds the latest text.</summary>
    public const string SaveName = "HouseBuildingSystemSave";

    /// <summary>
    /// Makes a null in a non-nullable property a JsonException. It does not cover array elements, a
    /// null root or an absent constructor argument, which is why Present checks those.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { RespectNullableAnnotations = true };

    public void Save()
    {
        // Objects() yields an object once however many cells it covers, so each gets a single
        // record.
        string text = JsonSerializer.Serialize(new SaveObject
        {
            placedObjectSaveObjectArrayArray =
                [.. gridList.Select(level => new PlacedObjectSaveObjectArray([.. level.Objects().Select(RecordOf)]))],
            looseSaveObjectArray = [.. looseObjectTransformList.Select(LooseSaveObject.Of)],
        });
        World.Required<SaveFiles>().Add(SaveName, text);
        Prefs.SetString(SaveName, text);
        Log.Info("Saved!");
    }

    /// <summary>Adds the newest save to what is built; whatever finds its cells taken is skipped.</summary>
    public void Load()
    {
        // The preference only serves as a sign that something was saved; the text that is read
        // comes from the file.
        if (Prefs.HasKey(SaveName) && World.Required<SaveFiles>().Newest(SaveName) is { } file)
        {
            try
            {
                // StepsOf is a lazy iterator, so without ToList each step would run before the
                // next record was parsed, and an error halfway would leave a half-built site.
                foreach (var step in StepsOf(Parse<SaveObject>(File.ReadAllText(file))).ToList()) step();
            }
            catch (Exception trouble) when (trouble is JsonException or IOException)
            {
                Log.Error($"{Path.GetFileName(file)} could not be read: {trouble.Message}");
            }
        }
        Log.Info("Load!");
    }

    private static T Parse<T>(string text) => Present(JsonSerializer.Deserialize<T>(text, Json));

    private static T Present<T>(T? record) => record ?? throw new JsonException("A record is missing.");

    private static PlacedSaveObject RecordOf(HouseObject placed)
    {
        // Edges are saved by name only, since their place and yaw follow from the floor they stand
        // on.
        string edges = placed is FloorPlacedObject floor
            ? JsonSerializer.Serialize(
                new FloorSaveObject(NameAt(Edge.Up), NameAt(Edge.Down), NameAt(Edge.Left), NameAt(Edge.Right)))
            : "";
        return new(placed.Model.AssetName, new(placed.Origin.X, placed.Origin.Y), placed.Dir, edges);

        string NameAt(Edge edge) => floor.GetFloorEdgePosition(edge).FloorEdgePlacedObject?.Model.AssetName ?? "";
    }

    /// <summary>All is read before the first step is taken, so a damaged file places nothing.</summary>
    private IEnumerable<Action> StepsOf(SaveObject save)
    {
        var assets = HouseBuildingSystemAssets.Instance;
        // Levels pair up by position, bottom first, and Zip stops at the shorter side, so a save
        // with fewer levels leaves the upper ones untouched.
        foreach (var (level, records) in gridList.Zip(save.placedObjectSaveObjectArrayArray))
        {
            foreach (var record in Present(Present(records).placedObjectSaveObjectArray))
            {
                var edges = Present(record).floorPlacedObjectSave == ""
                    ? new()
                    : Parse<FloorSaveObject>(record.floorPlacedObjectSave);
                // A record whose name matches no known kind yields no step, and the rest still
                // load.
                if (assets.GetPlacedObjectTypeSOFromName(record.placedObjectTypeSOName) is { } type)
                    yield return () =>
                        PlaceEdges(TryPlaceObject(level, new(record.origin.x, record.origin.y), type, record.dir), edges);
            }
        }
        foreach (var record in save.looseSaveObjectArray)
        {
            if (assets.GetLooseObjectSOFromName(Present(record).looseObjectSOName) is { } type)
                yield return () =>
                    PlaceLooseObject(type, new(record.position.x, record.position.y, record.position.z), record.Yaw());
        }
    }

    /// <summary>
    /// A null or edgeless object is accepted and gets nothing, which covers a floor that
    /// TryPlaceObject turned down.
    /// </summary>
    private static void PlaceEdges(HouseObject? placed, FloorSaveObject saved)
    {
        // Must keep the order of the Edge enum, whose value is the index: Up 0, Down 1, Left 2,
        // Right 3.
        string[] names = [saved.upEdgeObjectName, saved.downEdgeObjectName, saved.leftEdgeObjectName, saved.rightEdgeObjectName];
        foreach (var edge in Enum.GetValues<Edge>())
        {
            if (HouseBuildingSystemAssets.Instance.GetFloorEdgeObjectTypeSOFromName(names[(int)edge]) is { } type)
                (placed as FloorPlacedObject)?.GetFloorEdgePosition(edge).PlaceEdge(type);
        }
    }
}
