using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Greyhaul.Engine;

/// <summary>The world's bodies, triggers and rays. It exists from the first collider or ray on.</summary>
public sealed partial class Physics : IStepped
{
    private readonly World world = World.Current;
    private readonly List<Collider> pending = [];
    private readonly Touches touches = new();

    public Physics()
    {
        Scenery = Simulation.CreateBody();
        reportAround = ReportAround;
        Simulation.ContactManager.ContactFilter = static (a, b) => ((Collider)a.Tag).Minds((Collider)b.Tag);
    }

    public static Physics Current => World.Current.Service<Physics>();

    internal AetherWorld Simulation { get; } = new(Vector2.Zero.ToAether());

    /// <summary>The one body that holds every collider that has no <see cref="Rigidbody"/>.</summary>
    internal Body Scenery { get; }

    void IStepped.Step(float seconds)
    {
        AttachPending();
        var bodies = world.All<Rigidbody>();
        foreach (var body in bodies)
            if (body.IsRunning) body.BeforeStep(seconds);
        Simulation.Step(seconds);
        foreach (var body in bodies)
            if (body.IsRunning) body.AfterStep(seconds);
        touches.Report(Simulation);
    }

    /// <summary>A collider is attached as late as possible, so its node can still be placed after it was added.</summary>
    internal void Enlist(Collider collider) => pending.Add(collider);

    private void AttachPending()
    {
        foreach (var collider in pending) collider.Attach(this);
        pending.Clear();
    }
}
