/*
 * Strews each place's scatter mixes over the map, adding to the props already placed. Scatter
 * first collects the rectangles that authored things need, then tries random spots and keeps those
 * that overlap none of them and stand on a surface the mix allows. Walls, containers, spots and
 * authored props must be in place before it runs, because Reserved reads them.
 */
namespace Greyhaul.Game.Raid;

public sealed partial class MapPlan
{
    private const int TriesPerProp = 12;

    /// <summary>Kept free around a scattered solid prop, so that it never closes a way.</summary>
    private const float Passage = 1.6f;

    /// <summary>Kept free around one that can be walked through.</summary>
    private const float Elbowroom = 0.8f;

    private void Scatter()
    {
        // One seeded generator serves all places, so an extra draw or a changed order moves every
        // later prop.
        var random = new Random(Map.Seed);
        // Copied at once, since Reserved is lazy and reads the props that the loop adds to.
        var taken = Reserved().ToList();
        foreach (var place in Map.Places)
            foreach (var (mixName, count) in place.Scatter)
            {
                var mix = Kit.Mixes[mixName];
                // A count of 5 allows 60 tries in all; a crowded place simply ends up with fewer
                // props.
                for (int left = count, tries = count * TriesPerProp; left > 0 && tries > 0; tries--)
                {
                    string name = random.Pick(mix.Props);
                    var at = place.Area.PointAt(new(random.NextSingle(), random.NextSingle()));
                    var prop = new PlacedProp(name, Kit.Props[name], at);
                    // Only the newcomer is grown; the list keeps bare footprints, so the later
                    // prop's margin decides the gap.
                    var room = prop.Footprint.Grow(prop.IsSolid ? Passage : Elbowroom);
                    if (!StandsOn(prop, mix) || taken.Exists(room.Overlaps)) continue;
                    props.Add(prop);
                    taken.Add(prop.Footprint);
                    left--;
                }
            }
    }

    private bool StandsOn(PlacedProp prop, ScatterMix mix) =>
        mix.On.Contains(SurfaceAt(prop.Footprint.Min)) && mix.On.Contains(SurfaceAt(prop.Footprint.Max));

    /// <summary>What was authored, with the ground to the south from which a tall prop would hide it.</summary>
    private IEnumerable<Rect> Reserved()
    {
        Vector2[] points =
        [
            .. Map.Spawn, .. Map.BotsSpawn, .. Map.PatrolPoints, .. Map.MissionPlaces.Select(place => place.At),
            .. Map.Squads.SelectMany(squad => squad.PositionSpawn.Concat(squad.PointsPatrol)),
            .. Containers.Select(container => container.At), .. Spots.Select(spot => spot.At),
        ];
        var strips = Map.Places.SelectMany(place => place.Locate(place.Strips));
        // Only points and props are stretched south: a point at (10, 10) reserves (9.5, 7.5) to
        // (10.5, 10.5).
        return points.Select(point => Rect.Around(point, Vector2.One))
            .Concat(props.Select(prop => prop.Footprint))
            .Select(area => area with { Min = area.Min - new Vector2(0, 2) })
            .Concat(Map.Exits.Select(exit => Rect.Around(exit.At, exit.Size).Grow(1)))
            .Concat(strips.Select(leg => new Rect(Vector2.Min(leg.From, leg.To), Vector2.Max(leg.From, leg.To)).Grow(0.6f)))
            .Concat(Walls.Select(wall => wall.Footprint))
            .Concat(Map.Places.SelectMany(place => place.Doorways()).Select(doorway => doorway.Approach));
    }
}
