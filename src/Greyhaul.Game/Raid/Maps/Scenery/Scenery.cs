namespace Greyhaul.Game.Raid;

/// <summary>
/// Everything of a map that never changes: ground, walls, props, the containers' pictures, and what they block.
/// Exits, doors, loot and bots are added by whoever runs the scene, from <see cref="Plan"/>.
/// </summary>
public sealed partial class Scenery : Component
{
    private readonly FlatLayer ground = new(), shadows = new(), lights = new();

    private Scenery(MapPlan plan) => (Plan, Navigation) = (plan, new(new(Vector2.Zero, plan.Map.Size)));

    public MapPlan Plan { get; }

    /// <summary>Builds a map into the scene that is being built, or else the active one.</summary>
    public static Scenery Build(MapData map)
    {
        var scenery = new Node(nameof(Scenery)).Add(new Scenery(new(map, SceneryKit.Load())));
        scenery.Raise();
        return scenery;
    }

    private void Raise()
    {
        // Nothing else lies as low, so the three can go as one: the ground, the walls' shadows on it, and the lamps' light.
        new Node("Ground", Node).Add(new FlatLayers(ground, shadows, lights) { SortingLayer = SortingLayer.Ground });
        new GroundPainter(Plan, ground).Paint();
        foreach (var prop in Plan.Props) AddProp(prop);
        foreach (var exit in Plan.Map.Exits) ground.Stamp(SceneryArt.ExitRing, MapExit.RingPose(exit));
        foreach (var obstacle in Plan.Obstacles) Block(obstacle);
        AddWalls();
    }

    private void AddProp(PlacedProp prop)
    {
        var sprite = SceneryArt.Prop(prop.Name);
        if (prop.Kind.Flat) ground.Stamp(sprite, Matrix3x2.CreateTranslation(prop.At));
        else SpriteRenderer.Create(prop.Name, Node, sprite, at: prop.At);
        AddGlow(prop.Kind, prop.At);
    }

    private void AddGlow(PropKind kind, Vector2 at)
    {
        if (kind.GlowRadius <= 0) return;
        var pose = Matrix3x2.CreateScale(kind.GlowRadius) * Matrix3x2.CreateTranslation(at);
        lights.Stamp(SceneryArt.Glow, pose, kind.Glow, Material.Glow);
    }
}
