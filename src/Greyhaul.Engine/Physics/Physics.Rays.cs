using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Greyhaul.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector2 Point, float Distance);

public sealed partial class Physics
{
    public const int AllLayers = -1;

    private const float LongestRay = 500;

    private readonly RayCastReportFixtureDelegate reportCrossed;
    private readonly QueryReportFixtureDelegate reportAround;
    private readonly List<RaycastHit> nearest = [];
    private (Vector2 Origin, float Length, int Layers, List<RaycastHit> Hits) ray;

    /// <summary>Fills a list with every collider that a ray crosses or starts in, triggers included, nearest first.</summary>
    /// <returns>The list that was given.</returns>
    public List<RaycastHit> RaycastAll(
        Vector2 origin, Vector2 direction, float length, List<RaycastHit> hits, int layerMask = AllLayers)
    {
        AttachPending();
        hits.Clear();
        ray = (origin, MathF.Min(length, LongestRay), layerMask, hits);
        var end = origin + direction.Normalized() * ray.Length;
        if (Vector2.DistanceSquared(origin, end) is not (> 1e-8f and < float.PositiveInfinity)) return hits;
        var start = new AABB(origin.ToAether(), origin.ToAether());
        Simulation.QueryAABB(reportAround, ref start);
        Simulation.RayCast(reportCrossed, origin.ToAether(), end.ToAether());
        hits.Sort(static (a, b) => (a.Distance, a.Collider.Id).CompareTo((b.Distance, b.Collider.Id)));
        return hits;
    }

    /// <summary>The nearest hit of <see cref="RaycastAll"/>.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float length, int layerMask = AllLayers) =>
        RaycastAll(origin, direction, length, nearest, layerMask) is [var first, ..] ? first : null;

    private bool ReportAround(Fixture fixture)
    {
        var origin = ray.Origin.ToAether();
        if (fixture.TestPoint(ref origin)) Note(fixture, ray.Origin, 0);
        return true;
    }

    private float ReportCrossed(Fixture fixture, AetherVector point, AetherVector normal, float fraction)
    {
        Note(fixture, point.ToVector(), fraction * ray.Length);
        return 1;
    }

    private void Note(Fixture fixture, Vector2 point, float distance)
    {
        var collider = (Collider)fixture.Tag;
        if ((ray.Layers >> collider.Node.Layer & 1) != 0) ray.Hits.Add(new(collider, point, distance));
    }
}

internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this AetherVector vector) => new(vector.X, vector.Y);
}
