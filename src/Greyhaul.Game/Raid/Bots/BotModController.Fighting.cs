using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

// Choosing a target, and what the bot does about it.
public sealed partial class BotModController
{
    private const float SideStepReach = 1, SideStepMargin = 1.1f, SideStepSeconds = 0.3f, SecondsBetweenSideSteps = 1;

    /// <summary>It aims at the head.</summary>
    private static readonly Vector2 AimRaise = new(0, 1);

    private readonly List<RaycastHit> hits = [];

    /// <summary>The running side-step, with the rest that follows it.</summary>
    private Routine? newPos;

    /// <summary>How far it sees.</summary>
    public float seeker_distance { get; init; } = 8.5f;

    /// <summary>How near it comes to fire: near enough to be on the target's screen, even from straight below.</summary>
    public float fire_distance { get; init; } = 6.25f;

    /// <summary>A bot that sees less far than this looks for its line of fire along its path.</summary>
    public float min_distance { get; init; } = 2;

    /// <summary>The player it has seen. It remembers them out of sight, until it sees another.</summary>
    public CharacterManager? active_player { get; private set; }

    /// <summary>The nearest player in sight with no cover in between.</summary>
    public CharacterManager? SearchPlayer()
    {
        var (nearest, least) = (default(CharacterManager), float.MaxValue);
        foreach (var node in World.Tagged(Tags.Character))
        {
            var way = node.Position - Node.Position;
            float distance = way.Length();
            if (distance > seeker_distance || distance >= least || node.Get<CharacterManager>() is not { IsInPlay: true } player)
                continue;
            if (Physics.Current.Raycast(Node.Position, way, distance, 1 << Layers.Cover) is null)
                (nearest, least) = (player, distance);
        }
        return nearest;
    }

    public void SetTarget(Node player) => destinationSetter.Target = player;

    /// <summary>Fires if the gun has come within half its scatter of the aim.</summary>
    public void OpenFire()
    {
        if (charManager.ActiveGun is { } gun && animController.GunObject is { } held
            && CharacterController.CheckBetweenTwoAngle(held.Rotation, angle, gun.CurrentScatteringAngle() / 2))
            charManager.Gunshot();
    }

    private bool IsInSight(CharacterManager? player) =>
        player is { IsAlive: true, IsInPlay: true } && Vector2.Distance(player.Node.Position, Node.Position) < seeker_distance;

    private void Attack(CharacterManager player)
    {
        (Patrol.Enabled, destinationSetter.Enabled) = (false, true);
        SetTarget(player.Node);
        var way = player.Node.Position - Node.Position;
        Aim(Angles.GetAngleFromVectorFloat(way + AimRaise));
        if (way.Length() <= fire_distance && BarrelRaycast(player.Node)?.Tag == Tags.Character)
        {
            OpenFire();
            if (newPos is not { IsRunning: true }) TrySideStep();
            SwitchSpeed(WalkingSpeed, 0);
            return;
        }
        newPos?.Stop();
        newPos = null;
        SwitchSpeed(0, WalkingSpeed);
    }

    /// <summary>What a bullet would meet first. The ray starts at the holder: the muzzle may be past the target.</summary>
    private Collider? BarrelRaycast(Node target)
    {
        var aimPoint = seeker_distance >= min_distance ? target.Position : Agent.SteeringTarget;
        foreach (var hit in Physics.Current.RaycastAll(animController.Holder, aimPoint - Node.Position, fire_distance, hits))
            if (Bullet.IsStoppedBy(hit.Collider) && hit.Collider.Node != Node) return hit.Collider;
        return null;
    }

    private void TrySideStep()
    {
        var step = new Vector2(World.Random.Range(-1, 1), World.Random.Range(-1, 1)) * SideStepReach;
        if (!seeker.Crowd.Grid.IsClear(seeker.Feet, seeker.Feet + step)) return;
        foreach (var hit in Physics.Current.RaycastAll(Node.Position, step, step.Length() * SideStepMargin, hits))
            if (hit.Collider.Tag is Tags.Character or Tags.Wall) return;
        newPos = Run(GetNewPosition(Node.Position + step));
    }

    /// <summary>The side-step.</summary>
    private IEnumerator<Wait> GetNewPosition(Vector2 point)
    {
        double start = Clock.RealNow;
        for (float share = 0; share < 1;)
        {
            yield return Wait.Frame;
            if (charManager.IsDead) yield break;
            share = MathF.Min((float)(Clock.RealNow - start) / SideStepSeconds, 1);
            Node.Position = Vector2.Lerp(Node.Position, point, share);
        }
        yield return Wait.RealSeconds(SecondsBetweenSideSteps);
    }
}
