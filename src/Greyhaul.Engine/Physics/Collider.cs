using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Greyhaul.Engine;

/// <summary>
/// A shape that blocks or, as a trigger, notices. It moves with the nearest <see cref="Rigidbody"/> at or above its node,
/// and without one it stays where it was first used. Two colliders meet only if one of them has a dynamic body.
/// </summary>
public abstract class Collider : Component
{
    private Fixture? fixture;

    /// <summary>This met another collider, and at least one of the two is a trigger. Listen before they come near.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Raised in every later physics step of that meeting.</summary>
    public event Action<Collider>? TriggerStayed;

    /// <summary>Also raised when the other one was switched off or destroyed.</summary>
    public event Action<Collider>? TriggerExited;

    public event Action<Collider>? CollisionEntered;
    public event Action<Collider>? CollisionExited;

    public bool IsTrigger { get; init; }

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 Offset { get; init; }

    public string Tag => Node.Tag;

    private bool IsListenedTo => (TriggerEntered ?? TriggerStayed ?? TriggerExited) is not null;

    protected override void OnEnable() => World.Service<Physics>().Enlist(this);

    protected override void OnDisable()
    {
        if (fixture?.Body is { World: not null } body) body.Remove(fixture);
        fixture = null;
    }

    internal void Attach(Physics physics)
    {
        if (!IsRunning || fixture is not null) return;
        var owner = Node.GetInParents<Rigidbody>();
        var toBody = Matrix3x2.CreateTranslation(Offset) * Node.Matrix
            * Matrix3x2.CreateTranslation(-owner?.Node.Position ?? default);
        fixture = (owner?.Body ?? physics.Scenery).CreateFixture(MakeShape(toBody));
        (fixture.Tag, fixture.IsSensor, fixture.Friction) = (this, IsTrigger, 0);
    }

    /// <summary>Overlaps are costly to follow, so only those that somebody listens for are.</summary>
    internal bool Minds(Collider other) => !(IsTrigger || other.IsTrigger) || IsListenedTo || other.IsListenedTo;

    internal void Enter(Collider other) => Raise(IsTrigger || other.IsTrigger ? TriggerEntered : CollisionEntered, other);

    internal void Stay(Collider other) => Raise(IsTrigger || other.IsTrigger ? TriggerStayed : null, other);

    internal void Exit(Collider other) => Raise(IsTrigger || other.IsTrigger ? TriggerExited : CollisionExited, other);

    private protected abstract Shape MakeShape(Matrix3x2 toBody);

    private protected static PolygonShape Polygon(Matrix3x2 toBody, params IEnumerable<Vector2> corners) =>
        new(new Vertices(corners.Select(corner => Vector2.Transform(corner, toBody).ToAether())), density: 1);

    private void Raise(Action<Collider>? handlers, Collider other) => World.Notify(IsAlive ? handlers : null, other);
}
