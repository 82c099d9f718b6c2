using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>A bot's mind: it patrols, chases whom it has seen, and stands to fire. Only the master's copy decides.</summary>
public sealed partial class BotModController : NetComponent
{
    /// <summary>The name by which a bot is instantiated.</summary>
    public const string Template = "Bot";

    public const float WalkingSpeed = 4;

    private const int RouteLength = 30, FramesPerDecision = 2;
    private const float PacePerSpeed = 0.3f;

    /// <summary>Bots are hit in the head far more often than players, or their extra health would outlast a magazine.</summary>
    private static readonly DamageDistribution Hits = new(Body: 40, Head: 85, Legs: 100);

    private readonly CharacterManager charManager;
    private readonly Seeker seeker;
    private readonly DestinationSetter destinationSetter;

    private BotModController(CharacterManager character, Crowd crowd)
    {
        (charManager, character.DamageDistribution) = (character, Hits);
        var node = character.Node;
        seeker = node.Add(new Seeker(crowd, new(0, -MapData.BodyHeight)));
        Agent = node.Add(new WalkingAgent(seeker) { MaxSpeed = WalkingSpeed });
        Patrol = node.Add(new Patrol(Agent));
        destinationSetter = node.Add(new DestinationSetter(Agent) { Enabled = false });
        node.Add(new BotControlSpeed(Agent));
    }

    /// <summary>This copy decides.</summary>
    public bool MainBot { get; private set; }

    public CharacterManager Character => charManager;
    public WalkingAgent Agent { get; }
    public Patrol Patrol { get; }

    /// <summary>The aim chosen in the last decision.</summary>
    public float angle { get; private set; }

    private AnimationController animController => charManager.AnimControll;

    public static void Register(Templates templates) => templates.Register(Template, node =>
        node.Add(new BotModController(CharacterTemplate.BuildBody(node, isBot: true), World.Current.Find<Scenery>()!.Crowd)));

    /// <summary>Makes this the copy that decides, and starts it walking.</summary>
    public void TakeControl()
    {
        MainBot = true;
        (seeker.Enabled, Agent.Enabled, Patrol.Enabled) = (true, true, true);
    }

    /// <summary>Draws a route from the map's patrol points.</summary>
    public void SetPatrolTarget() => SetPatrolTarget(World.Find<Scenery>()!.Plan.Map.PatrolPoints);

    /// <summary>Draws a route from some points of the ground.</summary>
    public void SetPatrolTarget(Vector2[] points) =>
        Patrol.Targets = points is [] ? [] : Array.ConvertAll(World.Random.GetItems(points, RouteLength), MapData.Standing);

    public void OffAI()
    {
        if (!MainBot) OffAiFull();
    }

    public void OffAiFull() => (seeker.Enabled, Agent.Enabled, Patrol.Enabled, destinationSetter.Enabled) = (false, false, false, false);

    protected override void Start() => OffAI();

    protected override void Update()
    {
        if (!charManager.IsInPlay)
        {
            OffAiFull();
            Enabled = false;
            return;
        }

        // A master whose link broke has lost the bots to the next one, and must not fight with them on its own.
        if (MainBot && !View.IsMine)
        {
            MainBot = false;
            OffAiFull();
        }

        // Half of the bots take their turn in the even frames, and half in the odd ones.
        if ((Clock.Frame + View.ViewId) % FramesPerDecision != 0) return;
        if (MainBot) Decide();
        else animController.SetDirection(Angles.Wrap(charManager.AxisDirection.LocalRotation));

        // A copy knows no path, so its legs follow the aim.
        float legs = MainBot ? AngleOfPath() : animController.Direction;
        animController.Walk(legs, PacePerSpeed);
    }

    private void Decide()
    {
        // A mission's squad is out before the players have been placed, and must not find them still arriving.
        if (charManager.roomMager is { IsStart: false })
        {
            GoOnPatrol();
            return;
        }
        if (!IsInSight(active_player)) active_player = SearchPlayer() ?? active_player;
        if (active_player is { } player && IsInSight(player)) Attack(player);
        else GoOnPatrol();
    }

    private void GoOnPatrol()
    {
        (destinationSetter.Enabled, destinationSetter.Target, Patrol.Enabled) = (false, null, true);
        Aim(AngleOfPath());
        SwitchSpeed(0, WalkingSpeed);
    }

    private float AngleOfPath() =>
        seeker.NextCorner is null ? angle : Angles.GetAngleFromVectorFloat(Agent.SteeringTarget - Node.Position);

    private void Aim(float degrees)
    {
        charManager.AxisDirection.LocalRotation = angle = degrees;
        animController.SetDirection(degrees);
    }

    private void SwitchSpeed(float from, float to)
    {
        if (Agent.MaxSpeed == from) Agent.MaxSpeed = to;
    }
}
