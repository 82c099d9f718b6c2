using System.Numerics;
using Greyhaul.Engine;
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;
using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>
/// A scripted beginner in the starting kit, who stands at a few containers anywhere on the map and then makes for an exit,
/// and aims late and loosely. A careful one fights whatever comes into view, and then reloads and dresses wounds.
/// A careless one turns to fight only when hit, and does neither.
/// </summary>
internal sealed class Newcomer(Player player, bool isCareful, Random random)
{
    private const int Containers = 6, SearchFrames = 8 * 60, ExitFrames = 20 * 60, LongestFight = 10 * 60;
    private const int ReactionFrames = 36, AimLagFrames = 12;
    private const float AimError = 0.8f, FightingRange = 12, HealthyShare = 0.7f;

    private readonly CharacterManager avatar = player.Avatar;
    private int framesAlarmed;
    private int toughness;

    /// <summary>Health and armour together: it falls with every hit.</summary>
    private int Toughness => (int)(avatar.HealthHead + avatar.HealthBody + avatar.HealthLegs)
        + (avatar.Helmet?.ArmorGlasses ?? 0) + (avatar.TacticalRig?.ArmorGlasses ?? 0);

    public void PlayRaid()
    {
        var (map, plan, grid) = (player.Room.Map, player.Room.Scenery.Plan, player.Room.Scenery.Navigation);
        var open = plan.Containers.Select(box => grid.CenterOf(grid.NearestWalkable(box.At) ?? default)).Where(player.CanWalkTo);
        var route = open.OrderBy(_ => random.Next()).Take(Containers).ToList();
        while (route.Count > 0)
        {
            var next = route.MinBy(DistanceTo);
            route.Remove(next);
            Visit(next, SearchFrames, isLookingOut: false);
        }
        Visit(map.Exits.Select(exit => exit.At).MinBy(DistanceTo), ExitFrames, isLookingOut: isCareful);

        float DistanceTo(Vector2 point) => Vector2.Distance(point, avatar.Feet);
    }

    private void Visit(Vector2 point, int frames, bool isLookingOut)
    {
        if (player.IsInRaid) player.WalkTo(point, within: 1, () => React(isCareful));
        for (int frame = 0; frame < frames && player.IsInRaid; frame++, player.Step()) React(isLookingOut);
    }

    private void React(bool isLookingOut)
    {
        if (!player.IsInRaid) return;
        bool isHit = Toughness < toughness - 5;
        toughness = Toughness;
        if (framesAlarmed > 0 || isHit || (isLookingOut && Threat() is not null)) framesAlarmed++;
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
            player.AimAt(bot.Node.Position + error).Hold(Key.MouseLeft).Step(AimLagFrames - 2);
        }
        player.Release(Key.MouseLeft);
    }

    private void Recover()
    {
        if (player.IsInRaid && avatar.ActiveGun is { Magazine: { } magazine } && magazine.CountBullets < magazine.Capacity / 2)
        {
            if (avatar.characterUI!.ButtonReload.Interactable) Use(Key.R);
            else if (magazine.CountBullets == 0 && avatar.ActiveGun == avatar.FirstGun) Use(Key.Q);
        }
        if (avatar.IsBleeding) Use(Key.D2);
        if (player.IsInRaid && player.Ask(() => player.Inventory.Body.TotalHealth / player.Inventory.Body.TotalMaximum) < HealthyShare)
            Use(Key.D1);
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
        .FirstOrDefault(it => Physics.Current.Raycast(avatar.Node.Position, it.Way, it.Way.Length(), 1 << Layers.Cover) is null).Bot);
}
