namespace Greyhaul.Game.Raid;

/// <summary>Brakes a bot that bumps into something, until it is clear again or its next decision sends it on.</summary>
public sealed class BotControlSpeed(WalkingAgent agent) : Component
{
    protected override void Awake()
    {
        var feet = Node.Get<CircleCollider>()!;
        feet.CollisionEntered += _ => SetSpeed(0, "ENTER");
        feet.CollisionExited += _ => SetSpeed(BotModController.WalkingSpeed, "EXIT");
    }

    private void SetSpeed(float speed, string diagnostic)
    {
        agent.MaxSpeed = speed;
        Log.Info(diagnostic);
    }
}
