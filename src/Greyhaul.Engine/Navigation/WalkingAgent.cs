namespace Greyhaul.Engine;

/// <summary>Walks its node to a destination, round walls and round the rest of its crowd.</summary>
public sealed class WalkingAgent(Seeker seeker) : Component
{
    private const float Acceleration = 28, EndReached = 0.7f;

    /// <summary>A destination may wander this far before the way to it is searched anew.</summary>
    private const float GoalSlack = 0.6f;

    /// <summary>How far ahead, and how far to either side, another walker is in the way.</summary>
    private const float LookAhead = 2.6f, LaneWidth = 1.1f;

    private const float Swerve = 2.2f, SwerveRoom = 0.6f;

    // It is held up when less than half of a stretch of walking has brought it any nearer.
    private const float Stretch = 1.2f, LeastProgress = 0.5f;
    private const int HoldUpsToGiveUp = 2;

    private Vector2 feet, heading, velocity;
    private float walked, gained;
    private int holdUps;

    /// <summary>Units a second.</summary>
    public float MaxSpeed { get; set; } = 1;

    /// <summary>Where the node is to go; with none it stands.</summary>
    public Vector2? Destination { get; set; }

    /// <summary>The next point of the way, as a position of the node; its own position when there is none.</summary>
    public Vector2 SteeringTarget => seeker.NextCorner - seeker.FeetOffset ?? Node.Position;

    /// <summary>It will get no nearer: it has arrived, there is no way, or the way stays blocked.</summary>
    public bool IsDone => !NeedsWay && !seeker.IsSearching && (seeker.NextCorner is null || holdUps >= HoldUpsToGiveUp);

    private Vector2? Goal => Destination + seeker.FeetOffset;
    private bool NeedsWay => Goal is { } goal && Vector2.Distance(goal, seeker.Goal) > GoalSlack;

    protected override void OnEnable()
    {
        (feet, velocity) = (seeker.Feet, Vector2.Zero);
        seeker.Crowd.Walkers.Add(this);
    }

    protected override void OnDisable() => seeker.Crowd.Walkers.Remove(this);

    protected override void FixedUpdate()
    {
        gained += Vector2.Dot(seeker.Feet - feet, heading);
        feet = seeker.Feet;
        if (Goal is { } goal) KeepWayTo(goal);
        seeker.PassCorners(feet, EndReached);

        var way = Destination is null || MaxSpeed == 0 ? Vector2.Zero : seeker.NextCorner - feet ?? Vector2.Zero;
        heading = way.Normalized();
        var wanted = heading == Vector2.Zero ? heading : AroundOthers(way.Length()) * MaxSpeed;
        velocity = Motion.MoveTowards(velocity, wanted, Acceleration * Clock.FixedDelta);
        if (heading != Vector2.Zero) walked += velocity.Length() * Clock.FixedDelta;
        if (velocity != Vector2.Zero) Node.Position += velocity * Clock.FixedDelta;
    }

    private void KeepWayTo(Vector2 goal)
    {
        if (NeedsWay)
        {
            holdUps = 0;
            seeker.Seek(goal);
        }
        if (walked < Stretch) return;
        holdUps = gained < walked * LeastProgress ? holdUps + 1 : 0;
        (walked, gained) = (0, 0);
        if (holdUps > 0) seeker.Seek(goal);
    }

    /// <summary>The heading, bent away from whoever is ahead. Two who meet head-on both keep right.</summary>
    private Vector2 AroundOthers(float toCorner)
    {
        var left = new Vector2(-heading.Y, heading.X);
        float reach = MathF.Min(LookAhead, toCorner), bend = 0;
        foreach (var other in seeker.Crowd.Walkers)
        {
            var offset = other.feet - feet;
            float ahead = Vector2.Dot(offset, heading), aside = Vector2.Dot(offset, left);
            if (ahead <= 0 || ahead >= reach || MathF.Abs(aside) >= LaneWidth) continue;
            bend += (aside < -0.05f ? 1 : -1) * (1 - ahead / LookAhead) * (1 - MathF.Abs(aside) / LaneWidth);
        }
        if (bend == 0) return heading;
        var bent = (heading + left * (Math.Clamp(bend, -1, 1) * Swerve)).Normalized();
        return seeker.Crowd.Grid.IsWalkable(feet + bent * SwerveRoom) ? bent : heading;
    }
}
