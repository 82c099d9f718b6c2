namespace Greyhaul.Game.Raid;

/// <summary>A straight, unbroken wall along its middle line, from its west or south end.</summary>
public sealed record WallRun(string StyleName, WallStyle Style, Vector2 From, Vector2 To)
{
    /// <summary>Runs from west to east, and so shows its face.</summary>
    public bool IsAcross => From.Y == To.Y;

    public float Length => Vector2.Distance(From, To);
    public Rect Footprint => new Rect(From, To).Grow(Style.Thickness / 2);

    /// <summary>All walls of a map: a wall that two rooms share comes once, and the gaps are cut out.</summary>
    public static List<WallRun> Of(MapData map, SceneryKit kit)
    {
        var runs = new List<WallRun>();
        foreach (var (style, from, to) in map.Places.SelectMany(place => Outline(place).Concat(place.Locate(place.Fences))))
        {
            if (from.X != to.X && from.Y != to.Y) throw new DataException(map.AssetName, $"the fence from {from} is slanted");
            List<WallRun> pieces = [new(style, kit.Walls[style], Vector2.Min(from, to), Vector2.Max(from, to))];
            foreach (var earlier in runs) pieces = [.. pieces.SelectMany(piece => piece.Without(earlier.From, earlier.To))];
            runs.AddRange(pieces);
        }
        foreach (var (middle, along, width) in map.Places.SelectMany(place => place.Doorways()))
        {
            runs = [.. runs.SelectMany(run =>
            {
                var reach = along * (width + run.Style.Thickness) / 2;
                return run.Without(middle - reach, middle + reach);
            })];
        }
        return runs;
    }

    /// <summary>What is left when a stretch is taken away; a stretch on another line takes nothing.</summary>
    private IEnumerable<WallRun> Without(Vector2 start, Vector2 end)
    {
        var (cutFrom, cutTo) = (Vector2.Max(From, start), Vector2.Min(To, end));
        if (cutFrom.X > cutTo.X || cutFrom.Y > cutTo.Y || cutFrom == cutTo) return [this];
        return new[] { this with { To = cutFrom }, this with { From = cutTo } }.Where(piece => piece.Length > 0);
    }

    private static IEnumerable<(string, Vector2, Vector2)> Outline(MapPlace place) => place.Wall is { } style
        ? Enum.GetValues<Side>().Select(place.Edge).Select(edge => (style, edge.From, edge.To))
        : [];
}
