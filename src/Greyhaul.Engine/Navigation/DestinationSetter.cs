namespace Greyhaul.Engine;

/// <summary>Sends an agent after a node, wherever that goes.</summary>
public sealed class DestinationSetter(WalkingAgent agent) : Component
{
    public Node? Target { get; set; }

    protected override void Update()
    {
        if (Target is { IsAlive: true }) agent.Destination = Target.Position;
    }
}
