namespace Greyhaul.Engine;

/// <summary>
/// Shows a node that moves in physics steps between its last two poses, so it does not judder at any frame rate.
/// The steps see the true pose; a position or rotation set outside them is taken as a jump.
/// </summary>
public sealed class SmoothMotion : Component
{
    private Pose previous, actual, shown;
    private bool isPlaced;

    private Pose NodePose
    {
        get => new(Node.LocalPosition, Node.LocalRotation);
        set => (Node.LocalPosition, Node.LocalRotation) = (value.Position, value.Rotation);
    }

    protected override void OnEnable() => isPlaced = false;

    internal void Restore()
    {
        if (!IsRunning) return;
        var now = NodePose;
        if (!isPlaced || now.Position != shown.Position) (previous.Position, actual.Position) = (now.Position, now.Position);
        if (!isPlaced || now.Rotation != shown.Rotation) (previous.Rotation, actual.Rotation) = (now.Rotation, now.Rotation);
        isPlaced = true;
        NodePose = actual;
    }

    internal void Remember() => previous = NodePose;

    internal void Blend(float share)
    {
        if (!IsRunning || !isPlaced) return;
        actual = NodePose;
        shown = new(
            Vector2.Lerp(previous.Position, actual.Position, share),
            Angles.Lerp(previous.Rotation, actual.Rotation, share));
        NodePose = shown;
    }

    private record struct Pose(Vector2 Position, float Rotation);
}
