namespace Greyhaul.Engine;

/// <summary>Sends an agent from waypoint to waypoint, round and round. One that it cannot get to is left out.</summary>
public sealed class Patrol(WalkingAgent agent) : Component
{
    private int index;

    public IReadOnlyList<Vector2> Targets { get; set; } = [];

    protected override void Update()
    {
        if (Targets.Count == 0) return;
        if (agent.Destination == Targets[index % Targets.Count] && agent.IsDone) index++;
        agent.Destination = Targets[index %= Targets.Count];
    }
}
