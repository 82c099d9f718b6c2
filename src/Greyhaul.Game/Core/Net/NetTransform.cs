namespace Greyhaul.Game.Core;

/// <summary>Makes the copies of a node follow the owner's local position and rotation, smoothly and a moment behind.</summary>
public sealed class NetTransform : NetComponent, IStreamed
{
    private const float PositionStep = 0.01f;
    private const float RotationStep = 0.1f;
    private const int TurnSteps = 3600;

    /// <summary>However it moves, every so many ticks its whole counts go out.</summary>
    private const int WholeEvery = 10;

    /// <summary>In how many ticks in a row whole counts go out, so that a copy that lost one still learns the speed.</summary>
    private const int WholeRun = 2, SurprisedRun = 3;

    private readonly PoseTrack track = new();
    private Playhead? playhead;
    private StepCourse x, y, angle = new(TurnSteps);
    private int ticksSinceWhole, wholeTicksLeft;

    public bool SyncPosition { get; init; } = true;
    public bool SyncRotation { get; init; } = true;

    /// <summary>On a copy, how fast it is shown moving, in units a second; zero on the owner.</summary>
    public Vector2 Velocity { get; private set; }

    void IStreamed.Stream(NetStream stream)
    {
        if (stream.Playhead is not { } clock)
        {
            Send(stream);
            return;
        }
        // A new owner has another clock, on which the old poses mean nothing, and counts anew.
        if (clock != playhead)
        {
            track.Clear();
            x.Forget();
            y.Forget();
            angle.Forget();
        }
        playhead = clock;

        var (position, rotation) = (Node.LocalPosition, Node.LocalRotation);
        int stepsX = 0, stepsY = 0, stepsAngle = 0;
        bool known = true;
        if (SyncPosition)
        {
            known &= x.TryRead(stream.Sync(0), stream.Time, out stepsX) & y.TryRead(stream.Sync(0), stream.Time, out stepsY);
            position = new Vector2(stepsX, stepsY) * PositionStep;
        }
        if (SyncRotation)
        {
            known &= angle.TryRead(stream.Sync(0), stream.Time, out stepsAngle);
            rotation = stepsAngle * RotationStep;
        }
        if (known) track.Add(clock.Newest, position, rotation);
    }

    protected override void Awake() => View.Observe(this);

    private void Send(NetStream stream)
    {
        var position = Node.LocalPosition;
        int stepsX = (int)MathF.Round(position.X / PositionStep), stepsY = (int)MathF.Round(position.Y / PositionStep);
        int stepsAngle = angle.Canonical((int)MathF.Round(Angles.Wrap(Node.LocalRotation) / RotationStep));
        bool isStill = (!SyncPosition || (x.IsStill(stepsX) && y.IsStill(stepsY)))
            && (!SyncRotation || angle.IsStill(stepsAngle));
        double time = stream.Time;
        bool isExpected = (!SyncPosition || (x.IsExpected(stepsX, time) && y.IsExpected(stepsY, time)))
            && (!SyncRotation || angle.IsExpected(stepsAngle, time));
        if (!isExpected) wholeTicksLeft = SurprisedRun;
        else if (++ticksSinceWhole >= WholeEvery) wholeTicksLeft = Math.Max(wholeTicksLeft, WholeRun);
        bool whole = isStill || wholeTicksLeft > 0;
        if (whole) (ticksSinceWhole, wholeTicksLeft) = (0, Math.Max(wholeTicksLeft - 1, 0));
        if (SyncPosition)
        {
            stream.Sync(x.Write(stepsX, time, whole));
            stream.Sync(y.Write(stepsY, time, whole));
        }
        if (SyncRotation) stream.Sync(angle.Write(stepsAngle, time, whole));
    }

    protected override void Update()
    {
        Velocity = Vector2.Zero;
        // A newcomer knows no pose until the first whole counts come.
        if (View.IsMine || playhead is null || track.IsEmpty) return;
        (var position, float rotation, Velocity) = track.At(playhead.Time, playhead.TickSeconds);
        if (SyncPosition) Node.LocalPosition = position;
        if (SyncRotation) Node.LocalRotation = Angles.Wrap(rotation);
    }
}
