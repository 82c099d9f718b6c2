/*
 * Runs raids with bots on real maps and checks how the roster behaves: how bots patrol, when the
 * dead are replaced, and when a mission's squad appears. Each test starts a raid through the
 * shared game, steps it and reads LivingBots from a player's room. With two players, the second
 * one's view shows whether the state also holds away from the master.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Bots;

public sealed class BotRosterTests : GameTest
{
    [Theory]
    [InlineData("Depot")]
    [InlineData("Village")]
    [InlineData("Works")]
    public void Bots_patrol_for_minutes_without_sticking_or_jittering(string map)
    {
        var ada = Game.StartRaid(map: map, bots: true)[0];
        ada.Do(ada.Avatar.HideCharacter);
        var trails = ada.Room.LivingBots.ToDictionary(bot => bot, _ => new List<Vector2>());
        // Counting distinct names checks two things at once: one bot for each spawn point, and no
        // shared name.
        Assert.Equal(ada.Room.Map.BotsSpawn.Length, trails.Keys.DistinctBy(bot => bot.Character.NickName).Count());
        for (int tenth = 0; tenth < 2400; tenth++, ada.Step(6))
            foreach (var (bot, trail) in trails) trail.Add(bot.Character.Feet);

        foreach (var trail in trails.Values)
        {
            // Samples are a tenth of a second apart, so 40 of them span four seconds.
            foreach (var fourSeconds in trail.Chunk(40))
                Assert.True(fourSeconds.Any(point => Vector2.Distance(point, fourSeconds[0]) > 2), $"Stuck at {fourSeconds[0]}.");
            var strides = trail.Zip(trail.Skip(1), (from, to) => to - from).ToList();
            // A negative dot product means a turn of more than 90 degrees between strides. A bot
            // standing still gives zero and is not counted.
            int aboutTurns = strides.Zip(strides.Skip(1)).Count(pair => Vector2.Dot(pair.First, pair.Second) < 0);
            Assert.InRange(aboutTurns, 0, 40);
        }
    }

    [Fact]
    public void The_dead_are_replaced_out_of_reach_while_few_live_also_by_a_new_master()
    {
        var players = Game.StartRaid(players: 2, bots: true);
        var (ada, bo, map) = (players[0], players[1], players[1].Room.Map);
        // The list is fixed here because LivingBots shrinks as bots die.
        var bots = ada.Room.LivingBots.ToList();
        ada.Do(() => bots.ForEach(bot => bot.Enabled = bot.Agent.Enabled = false));
        ada.Do(bots[0].Character.Dead).Pass(56);
        // One death leaves enough bots alive, so nobody has come after 56 seconds.
        Assert.Equal(bots.Count - 1, bo.Room.LivingBots.Count());

        ada.Do(() => bots.ForEach(bot => bot.Character.Dead())).Pass(1);
        ada.Kill();
        bo.PutAt(map.BotsSpawn[0]).Pass(52);
        Assert.Empty(bo.Room.LivingBots);
        bo.Until(() => bo.Room.LivingBots.Any(), seconds: 3);
        // Bo stands on the first spawn point, so the replacement belongs at the first one in map
        // order that is at least DistanceRespawnBot away.
        var first = map.BotsSpawn.First(point => Vector2.Distance(point, bo.Avatar.Feet) >= map.DistanceRespawnBot);
        Assert.True(Vector2.Distance(first, bo.Room.LivingBots.First().Character.Feet) < 1);

        bo.Pass(1);
        // The expected count is one above the limit, since a replacement still comes while exactly
        // CountBotForRespawn live.
        Assert.Equal(map.CountBotForRespawn + 1, bo.Room.LivingBots.Count());
        Assert.Distinct(bo.World.All<CharacterManager>().Select(character => character.NickName));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_squad_comes_for_the_masters_mission_alone(int onTheMission, bool comes)
    {
        Player[] players = [Game.Join("Ada"), Game.Join("Bo")];
        players[onTheMission].Do(() =>
        {
            Membership.Joined = World.Current.Assets.Load<Fraction>("linemen");
            // Six completed missions make the seventh the active one, which is the mission the
            // squad is tied to.
            Membership.Joined.CompletedMissions = 6;
            MissionsManager.SetActiveMission();
        });
        var room = Game.StartRaid(players)[0].Room;

        var squad = room.Map.Squads.Single(each => each.Mission == "linemen_7_coal_thieves");
        Assert.Equal(comes ? squad.PositionSpawn.Length : 0, players[1].Room.LivingBots.Count());
        // Without a squad there are no bots and this check passes empty; the count above covers
        // that case.
        Assert.All(room.LivingBots, bot =>
        {
            Assert.Equal((DeadInfo.Thugs, 30), (bot.Character.Fraction, bot.Patrol.Targets.Count));
            Assert.Empty(bot.Patrol.Targets.Except(squad.PointsPatrol.Select(MapData.Standing)));
        });
    }
}
