using Greyhaul.Game.Raid;

namespace Greyhaul.Testing;

/// <summary>
/// How one player sees another walk: the walker goes to and fro between two places, resting at each end, and in every frame
/// the watcher's copy of the walker is set against where the walker really was. A copy drawn where the walker stood some time
/// ago is that much late; one that stands still where the walker never rested is frozen.
/// </summary>
public sealed class RemoteSight
{
    private const float RestSeconds = 1, Stretch = 2.5f;

    /// <summary>Farther back than this, a place on the way back could pass for one on the way there.</summary>
    private const double LongestLag = 1.2;

    /// <summary>Nearer than this, a drawn copy stands where the walker stood.</summary>
    private const float Near = 0.02f;

    private readonly List<(double Time, Vector2 At)> way = [];
    /// <summary>Where the walker has stood still.</summary>
    private readonly List<Vector2> rests = [];
    private readonly Player walker, watcher;
    private (Vector2 At, double Since)? still;
    private Vector2 lastDrawn;

    private RemoteSight(Player walker, Player watcher) => (this.walker, this.watcher) = (walker, watcher);

    /// <summary>Seconds late, in each frame where the copy moved.</summary>
    public List<double> Lags { get; } = [];

    /// <summary>The longest time that the copy stood still where the walker never rested.</summary>
    public double LongestFreeze { get; private set; }

    /// <summary>Frames whose copy stood nowhere on the walker's recent way.</summary>
    public int Strays { get; private set; }

    /// <summary>
    /// Puts both on open ground, the watcher a little aside, and walks the walker to and fro for about so many seconds.
    /// </summary>
    public static RemoteSight Watch(Player walker, Player watcher, float seconds)
    {
        var sight = new RemoteSight(walker, watcher);
        var (room, stretch) = (walker.Room, new Vector2(Stretch, 0));
        var middle = room.Map.PatrolPoints.First(point =>
            room.Scenery.Navigation.IsClear(point - stretch, point + stretch)
            && room.Scenery.Navigation.IsClear(point, point + new Vector2(0, Stretch)));
        Vector2[] ends = [middle - stretch, middle + stretch];
        watcher.PutAt(middle + new Vector2(0, Stretch));
        walker.PutAt(ends[0]).Pass(1);
        double end = sight.Now + seconds;
        for (int leg = 1; sight.Now < end; leg++)
        {
            for (double until = sight.Now + RestSeconds; sight.Now < until;)
            {
                walker.Step();
                sight.Note();
            }
            walker.WalkTo(ends[leg % 2], meanwhile: sight.Note);
        }
        return sight;
    }

    private double Now => walker.Game.Time.Elapsed.TotalSeconds;

    private void Note()
    {
        double now = Now;
        var at = walker.Avatar.Node.Position;
        if (way.Count > 0 && way[^1].At == at && (rests.Count == 0 || rests[^1] != at)) rests.Add(at);
        way.Add((now, at));
        var drawn = watcher.Ask(() => watcher.World.All<CharacterManager>().Single(character => !character.View.IsMine).Node.Position);
        bool hasMoved = drawn != lastDrawn && way.Count > 1;
        lastDrawn = drawn;
        if (hasMoved)
        {
            if (still is { } stood && !rests.Exists(rest => Vector2.Distance(rest, stood.At) < Near))
                LongestFreeze = Math.Max(LongestFreeze, now - stood.Since);
            still = null;
            if (SeenAt(drawn, now) is { } seen) Lags.Add(now - seen);
            else Strays++;
        }
        else
        {
            still ??= (drawn, now);
        }
    }

    /// <summary>The latest moment of the recent way whose place is nearest the drawn one.</summary>
    private double? SeenAt(Vector2 drawn, double now)
    {
        (double Time, float Distance)? best = null;
        for (int i = way.Count - 1; i > 0 && way[i].Time >= now - LongestLag; i--)
        {
            var (from, to) = (way[i - 1], way[i]);
            var along = to.At - from.At;
            float share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(drawn - from.At, along) / along.LengthSquared(), 0, 1);
            float distance = Vector2.Distance(from.At + (along * share), drawn);
            if (best is null || distance < best.Value.Distance - Near)
                best = (from.Time + ((to.Time - from.Time) * share), distance);
        }
        return best is { Distance: < 10 * Near } found ? found.Time : null;
    }
}
