using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;
using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>
/// A scripted beginner in the starting kit, who aims late and loosely, stands at a few containers and then makes for an exit.
/// A careful one keeps to the outskirts of the map, fights whatever comes into view while giving ground, reloads and dresses
/// wounds afterwards, and leaves early when that no longer helps. A careless one roams, and stands and fights only when hit.
/// </summary>
internal sealed class Newcomer(Player player, bool isCareful, Random random)
{
    private const int Containers = 6, SearchFrames = 8 * 60, ExitFrames = 20 * 60, LongestFight = 10 * 60;
    private const int ReactionFrames = 36, AimLagFrames = 12;
    private const float AimError = 0.8f, FightingRange = 10, HealthyShare = 0.7f;

    private readonly CharacterManager avatar = player.Avatar;
    private int framesAlarmed;
    private int toughness;

    /// <summary>Health and armour together: it falls with every hit.</summary>
    private int Toughness => (int)(avatar.HealthHead + avatar.HealthBody + avatar.HealthLegs)
        + (avatar.Helmet?.ArmorGlasses ?? 0) + (avatar.TacticalRig?.ArmorGlasses ?? 0);

    private bool CanReload => avatar.characterUI!.ButtonReload.Interactable;

    private bool IsOutOfRounds =>
        !avatar.IsBusy && !CanReload && avatar.ActiveGun == avatar.FirstGun && avatar.ActiveGun?.CheckBulletInMagazine() == false;

    private bool IsHurt =>
        player.Ask(() => player.Inventory.Body is var body && body.TotalHealth < HealthyShare * body.TotalMaximum);

    public void PlayRaid()
    {
        var (map, plan, grid) = (player.Room.Map, player.Room.Scenery.Plan, player.Room.Scenery.Navigation);
        var open = plan.Containers.Select(box => grid.CenterOf(grid.NearestWalkable(box.At) ?? default)).Where(player.CanWalkTo);
        if (isCareful) open = open.OrderByDescending(box => Vector2.Distance(box, map.Size / 2)).Take(plan.Containers.Count / 2);
        var route = open.OrderBy(_ => random.Next()).Take(Containers).ToList();
        while (route.Count > 0 && player.IsInRaid && !(isCareful && IsHurt))
        {
            var next = route.MinBy(DistanceTo);
            route.Remove(next);
            Visit(next, SearchFrames);
        }
        Visit(map.Exits.Select(exit => exit.At).MinBy(DistanceTo), ExitFrames);

        float DistanceTo(Vector2 point) => Vector2.Distance(point, avatar.Feet);
    }

    private void Visit(Vector2 point, int frames)
    {
        if (player.IsInRaid) player.WalkTo(point, within: 1, React);
        for (int frame = 0; frame < frames && player.IsInRaid; frame++, player.Step()) React();
    }

    private void React()
    {
        if (!player.IsInRaid) return;
        bool isHit = Toughness < toughness - 5;
        toughness = Toughness;
        if (framesAlarmed > 0 || isHit || (isCareful && Threat() is not null)) framesAlarmed++;
        if (framesAlarmed < ReactionFrames) return;

        player.Steer(Vector2.Zero);
        Fight();
        if (isCareful) Recover();
        (framesAlarmed, toughness) = (0, Toughness);
    }

    private void Fight()
    {
        for (int frame = 0; frame < LongestFight && player.IsInRaid && Threat() is { } bot; frame += AimLagFrames)
        {
            var error = new Vector2(random.Range(-AimError, AimError), random.Range(-AimError, AimError));
            if (IsOutOfRounds) player.Press(Key.Q);
            var away = avatar.Node.Position - bot.Node.Position;
            player.Steer(isCareful && away.Length() < bot.seeker_distance ? away.Normalized() : Vector2.Zero);
            if (player.IsInRaid) player.AimAt(bot.Node.Position + error).Hold(Key.MouseLeft).Step(AimLagFrames - 3);
        }
        player.Steer(Vector2.Zero).Release(Key.MouseLeft);
    }

    private void Recover()
    {
        if (CanReload && avatar.ActiveGun is { Magazine: { } magazine } && magazine.CountBullets < magazine.Capacity / 2)
            Use(Key.R);
        if (avatar.IsBleeding) Use(Key.D2);
        if (player.IsInRaid && IsHurt) Use(Key.D1);
        if (avatar.FractureLegs) Use(Key.D3);
    }

    private void Use(Key key)
    {
        if (player.IsInRaid && Threat() is null) player.Press(key).Until(() => !player.IsInRaid || !avatar.IsBusy);
    }

    /// <summary>The nearest bot that is on the screen and can be shot.</summary>
    private BotModController? Threat() => player.Ask(() => player.Room.LivingBots
        .Select(bot => (Bot: bot, Way: bot.Node.Position - avatar.Node.Position))
        .Where(it => it.Way.Length() < FightingRange && Camera.Main!.View.Contains(it.Bot.Node.Position))
        .OrderBy(it => it.Way.Length())
        .FirstOrDefault(it => Physics.Current.Raycast(avatar.Node.Position, it.Way, it.Way.Length(), 1 << Layers.Cover) is null)
        .Bot);
}
