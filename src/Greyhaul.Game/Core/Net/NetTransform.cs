namespace Greyhaul.Game.Core;

/// <summary>Makes the copies of a node follow the owner's local position and rotation, smoothly and a moment behind.</summary>
public sealed class NetTransform : NetComponent, IStreamed
{
    private const float PositionStep = 0.01f;
    private const float RotationStep = 0.1f;

    private readonly PoseTrack track = new();
    private Playhead? playhead;

    public bool SyncPosition { get; init; } = true;
    public bool SyncRotation { get; init; } = true;

    /// <summary>On a copy, how fast it is shown moving, in units a second; zero on the owner.</summary>
    public Vector2 Velocity { get; private set; }

    void IStreamed.Stream(NetStream stream)
    {
        var (position, rotation) = (Node.LocalPosition, Node.LocalRotation);
        if (SyncPosition) position = new(stream.Sync(position.X, PositionStep), stream.Sync(position.Y, PositionStep));
        if (SyncRotation) rotation = stream.Sync(Angles.Wrap(rotation), RotationStep);
        if (stream.Playhead is not { } clock) return;

        // A new owner has another clock, on which the old poses mean nothing.
        if (clock != playhead) track.Clear();
        playhead = clock;
        track.Add(clock.Newest, position, rotation);
    }

    protected override void Awake() => View.Observe(this);

    protected override void Update()
    {
        Velocity = Vector2.Zero;
        if (View.IsMine || playhead is null) return;
        (var position, float rotation, Velocity) = track.At(playhead.Time, playhead.TickSeconds);
        if (SyncPosition) Node.LocalPosition = position;
        if (SyncRotation) Node.LocalRotation = Angles.Wrap(rotation);
    }
}
