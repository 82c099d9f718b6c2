namespace Greyhaul.Game.Core;

/// <summary>Makes the copies of a node follow the owner's local position and rotation, smoothly and a moment behind.</summary>
public sealed class NetTransform : NetComponent, IStreamed
{
    private const float PositionStep = 0.01f;
    private const float RotationStep = 0.1f;
    private const int TurnSteps = 3600;

    /// <summary>However it moves, every so many ticks its whole counts go out.</summary>
    private const int WholeEvery = 10;

    private readonly PoseTrack track = new();
    private Playhead? playhead;
    private StepCourse x, y, angle = new(TurnSteps);
    private int ticksSinceWhole;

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
            known &= x.TryRead(stream.Sync(0), clock.Newest, out stepsX) & y.TryRead(stream.Sync(0), clock.Newest, out stepsY);
            position = new Vector2(stepsX, stepsY) * PositionStep;
        }
        if (SyncRotation)
        {
            known &= angle.TryRead(stream.Sync(0), clock.Newest, out stepsAngle);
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
        bool isExpected = (!SyncPosition || (x.IsExpected(stepsX) && y.IsExpected(stepsY)))
            && (!SyncRotation || angle.IsExpected(stepsAngle));
        bool whole = isStill || !isExpected || ++ticksSinceWhole >= WholeEvery;
        if (whole) ticksSinceWhole = 0;
        if (SyncPosition)
        {
            stream.Sync(x.Write(stepsX, whole));
            stream.Sync(y.Write(stepsY, whole));
        }
        if (SyncRotation) stream.Sync(angle.Write(stepsAngle, whole));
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
