/*
 * Runs several game worlds and their service on one thread and one hand-driven clock, so that
 * network tests need no real waiting. Party owns the machines and advances them together; Machine
 * wraps one world, gathers its log and gives access to its network. Tests add players with Seat,
 * act through Do, Act or Spawn, and let messages travel with Run or Step.
 */
using Greyhaul.Game.Core;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Tests.Net;

/// <summary>Headless worlds on one virtual clock round one in-process service, with a bare map and a template "Pawn".</summary>
internal sealed class Party : IDisposable
{
    public const float Frame = 1 / 60f;

    private readonly LocalService service;
    private readonly List<Machine> machines = [];
    private double now;

    public Party() => service = new LocalService(clock: () => now);

    public Machine Add(string name)
    {
        machines.Add(new Machine(name, service.CreateEndpoint()));
        return machines[^1];
    }

    /// <summary>A machine in the room; the first one creates it.</summary>
    public Machine Seat(string name)
    {
        var machine = Add(name);
        machine.Do(network => network.Connect());
        Run(0.1f);
        // The count covers machines from Add too, so the room's creator must be the first machine
        // of the party.
        machine.Do(network => machines.Count == 1 ? network.CreateRoom("room", "lobby", 5) : network.JoinRoom("room"));
        Run(0.3f);
        return machine;
    }

    public void Run(float seconds = 0.3f)
    {
        for (float time = 0; time < seconds; time += Frame) Step();
    }

    public void Step()
    {
        // The clock moves before the worlds, which then step in the order they were added and see
        // the same service time.
        now += Frame;
        foreach (var machine in machines) machine.World.Step(Frame);
    }

    public void Dispose()
    {
        machines.ForEach(machine => machine.World.Dispose());
        // Checked after the worlds are gone, so that an exception logged during their disposal
        // fails the test too. Warnings do not.
        Assert.Empty(machines.SelectMany(machine => machine.Exceptions));
    }
}

/// <summary>One player's world.</summary>
internal sealed class Machine
{
    public Machine(string name, LocalEndpoint cable)
    {
        Cable = cable;
        World.Log.Written += entry =>
            (entry.Kind == LogKind.Exception ? Exceptions : Warnings).Add(entry.Message + entry.StackTrace);
        World.Provide(new NetworkSettings(cable));
        World.Templates.Register("Pawn", Pawn.Build);
        World.Scenes.Register("Map", () => Pawn.Build(new Node("Flag")));
        Network.NickName = name;
    }

    public World World { get; } = new(new WorldOptions());
    public LocalEndpoint Cable { get; }
    public Network Network => World.Service<Network>();
    public List<string> Exceptions { get; } = [];
    public List<string> Warnings { get; } = [];

    public T Do<T>(Func<Network, T> act)
    {
        // Several worlds share the thread, so the right one must be current while the action runs.
        using var scope = World.Enter();
        return act(Network);
    }

    public void Act(Action<Network> act)
    {
        using var scope = World.Enter();
        act(Network);
    }

    public Pawn Spawn(bool forRoom = false) =>
        Do(net => forRoom ? net.InstantiateRoomObject("Pawn", default) : net.Instantiate("Pawn", default))!.Get<Pawn>()!;

    /// <summary>
    /// View ids are the same on every machine; the result is null where the object has not arrived
    /// or is gone.
    /// </summary>
    public Pawn? CopyOf(Pawn pawn) => Network.FindView(pawn.View.ViewId)?.Node.Get<Pawn>();
}
