using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Greyhaul.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector2 Point, float Distance);

public sealed partial class Physics
{
    public const int AllLayers = -1;

    private const float LongestRay = 500;

    private readonly QueryReportFixtureDelegate reportAround;
    private readonly List<RaycastHit> nearest = [];
    private (Vector2 Origin, Vector2 End, float Length, int Layers, List<RaycastHit> Hits) ray;

    /// <summary>Fills a list with every collider that a ray crosses or starts in, triggers included, nearest first.</summary>
    /// <returns>The list that was given.</returns>
    public List<RaycastHit> RaycastAll(
        Vector2 origin, Vector2 direction, float length, List<RaycastHit> hits, int layerMask = AllLayers)
    {
        AttachPending();
        hits.Clear();
        length = MathF.Min(length, LongestRay);
        var end = origin + direction.Normalized() * length;
        if (Vector2.DistanceSquared(origin, end) is not (> 1e-8f and < float.PositiveInfinity)) return hits;

        // Rays are short, so one look into the box round it costs less than following it, and other layers cost no shape test.
        ray = (origin, end, length, layerMask, hits);
        var box = new AABB(Vector2.Min(origin, end).ToAether(), Vector2.Max(origin, end).ToAether());
        Simulation.QueryAABB(reportAround, ref box);
        hits.Sort(static (a, b) => (a.Distance, a.Collider.Id).CompareTo((b.Distance, b.Collider.Id)));
        return hits;
    }

    /// <summary>The nearest hit of <see cref="RaycastAll"/>.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float length, int layerMask = AllLayers) =>
        RaycastAll(origin, direction, length, nearest, layerMask) is [var first, ..] ? first : null;

    private bool ReportAround(Fixture fixture)
    {
        var collider = (Collider)fixture.Tag;
        if ((ray.Layers >> collider.Node.Layer & 1) == 0) return true;
        var input = new RayCastInput { Point1 = ray.Origin.ToAether(), Point2 = ray.End.ToAether(), MaxFraction = 1 };
        if (fixture.TestPoint(ref input.Point1)) ray.Hits.Add(new(collider, ray.Origin, 0));
        else if (fixture.RayCast(out var met, ref input, childIndex: 0))
            ray.Hits.Add(new(collider, Vector2.Lerp(ray.Origin, ray.End, met.Fraction), met.Fraction * ray.Length));
        return true;
    }
}
