namespace Greyhaul.Game.Core;

/// <summary>The last few poses of a remote object, and the pose at any time between them.</summary>
internal sealed class PoseTrack
{
    private const int Capacity = 16;

    /// <summary>Nothing walks this far in one tick; it was placed.</summary>
    private const float JumpDistance = 4;

    private readonly List<Pose> poses = new(Capacity);

    public bool IsEmpty => poses.Count == 0;

    public void Clear() => poses.Clear();

    public void Add(double time, Vector2 position, float rotation)
    {
        if (!IsEmpty && time <= poses[^1].Time) Clear();
        if (poses.Count == Capacity) poses.RemoveAt(0);
        poses.Add(new(time, position, rotation));
    }

    /// <summary>
    /// Just past the newest pose it goes on as it went, for at most <paramref name="bridge"/> seconds, so that a lost or late
    /// pose doesn't stop it; then it stands still, since a longer guess would walk it through walls.
    /// </summary>
    public (Vector2 Position, float Rotation, Vector2 Velocity) At(double time, double bridge = 0)
    {
        int next = poses.Count;
        while (next > 0 && poses[next - 1].Time > time) next--;
        if (next == poses.Count && next >= 2) (next, time) = (next - 1, Math.Min(time, poses[^1].Time + bridge));
        var (from, to) = (poses[Math.Max(next - 1, 0)], poses[Math.Min(next, poses.Count - 1)]);
        var way = to.Position - from.Position;
        float seconds = (float)(to.Time - from.Time);
        if (seconds <= 0 || way.Length() > JumpDistance) return (to.Position, to.Rotation, Vector2.Zero);
        float share = (float)(time - from.Time) / seconds;
        if (share > 1) return (to.Position + (way * (share - 1)), to.Rotation, way / seconds);
        return (from.Position + (way * share), Angles.Lerp(from.Rotation, to.Rotation, share), way / seconds);
    }

    private readonly record struct Pose(double Time, Vector2 Position, float Rotation);
}
