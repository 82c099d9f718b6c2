using nkast.Aether.Physics2D.Dynamics;

namespace Greyhaul.Engine;

/// <summary>
/// Lets a node move among colliders; it never turns. Move the node itself in a physics step, or give it a velocity:
/// either way a dynamic body slides along what is solid. Its mass is 1.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float Gravity = -9.81f;

    // A longer move in one step is a jump to another place, not a walk.
    private const float LongestStride = 1;

    private readonly List<RaycastHit> crossed = [];
    private Body? body;

    /// <summary>
    /// For a body without colliders, such as a bullet: raised for every collider on its way, nearest first, however fast it
    /// flies.
    /// The node stands on the hit point meanwhile, and stays there if the handler stops the body.
    /// </summary>
    public event Action<RaycastHit>? Swept;

    /// <summary>Goes wherever its node is put and is pushed by nothing, like the copy of another player.</summary>
    public bool IsKinematic { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>How strongly it falls down the screen.</summary>
    public float GravityScale { get; set; }

    internal Body Body
    {
        get
        {
            if (body is not null) return body;
            body = World.Service<Physics>().Simulation.CreateBody(Node.Position.ToAether(), 0, Kind);

            // Only the scenery is worth working out the exact moment of a collision for.
            (body.FixedRotation, body.SleepingAllowed, body.IgnoreCCD) = (true, false, true);
            return body;
        }
    }

    private BodyType Kind => IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;

    /// <summary>A push that lasts one physics step.</summary>
    public void AddForce(Vector2 force) => Velocity += force * Clock.FixedDelta;

    protected override void OnDestroy() => body?.World.Remove(body);

    internal void BeforeStep(float seconds)
    {
        Velocity += new Vector2(0, Gravity * GravityScale * seconds);
        if (body is null) return;
        if (body.BodyType != Kind) body.BodyType = Kind;
        var stride = Node.Position - body.Position.ToVector();
        if (stride.LengthSquared() > LongestStride * LongestStride)
            (body.Position, stride) = (Node.Position.ToAether(), Vector2.Zero);
        body.LinearVelocity = (Velocity + stride / seconds).ToAether();
    }

    internal void AfterStep(float seconds)
    {
        if (body is null) Fly(Velocity * seconds);
        else if (!IsKinematic || Velocity != Vector2.Zero) Node.Position = body.Position.ToVector();
    }

    private void Fly(Vector2 way)
    {
        if (way == Vector2.Zero) return;
        var from = Node.Position;
        if (Swept is not null)
        {
            foreach (var hit in World.Service<Physics>().RaycastAll(from, way, way.Length(), crossed))
            {
                Node.Position = hit.Point;
                World.Notify(Swept, hit);
                if (!IsRunning || Velocity == Vector2.Zero) return;
            }
        }
        Node.Position = from + way;
    }
}
