/*
 * Checks how missions shape a raid map. OnMission first puts a player on a given mission, and only
 * then do the players go into the raid, since the places and bots there depend on it. Shown, Place
 * and Progress then read one player's own view, so the tests can tell what is visible to both from
 * what counts for one.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

/// <summary>What a raid map holds for a mission: objects to find, zones to enter, and squads of bots.</summary>
public sealed class MissionPlaceTests : GameTest
{
    private const string Timetable = "depot_timetable", Camp = "depot_camp";

    [Fact]
    public void An_object_that_one_player_needs_shows_for_all_and_counts_only_for_whoever_walks_into_it()
    {
        var (ada, bo) = (Game.Join("Ada"), Game.Join("Bo"));
        // Ada's mission is finished, so the only place shown, on both screens, is the one that Bo
        // needs.
        OnMission(ada, "linemen_5_green_light", finished: true);
        OnMission(bo, "linemen_2_timetable");
        Game.StartRaid([ada, bo]);
        Assert.All([ada, bo], player => Assert.Equal([Timetable], Shown(player)));

        // Ada walks in first, and Bo's progress must stay at 0 until he does so himself.
        ada.PutAt(Place(ada, Timetable));
        Assert.Equal(0, Progress(bo, Timetable));
        bo.PutAt(Place(bo, Timetable));
        Assert.Equal(1, Progress(bo, Timetable));
    }

    [Fact]
    public void A_zone_without_a_picture_shows_nothing_and_counts_when_entered()
    {
        var ada = Game.Join("Ada");
        OnMission(ada, "linemen_4_fare_dodgers");
        Game.StartRaid([ada]);
        Assert.Empty(Shown(ada));
        // The place comes from the map data and not from what is shown, so a zone without a
        // picture can be found too.
        ada.PutAt(Place(ada, Camp));
        Assert.Equal(1, Progress(ada, Camp));
    }

    [Theory]
    [InlineData(true, false, 3)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void Only_the_masters_unfinished_mission_calls_up_its_squad(bool isMasters, bool isFinished, int bots)
    {
        var (ada, bo) = (Game.Join("Ada"), Game.Join("Bo"));
        OnMission(isMasters ? ada : bo, "linemen_7_coal_thieves", isFinished);
        // Ada goes first and so is the master; the mission is given to her or to Bo to make the
        // cases differ.
        foreach (var player in (Player[])[ada, bo]) player.Go();
        // With no squad expected the count is right from the start, and the wait is for Ada's
        // avatar alone.
        ada.Until(() => CharacterManager.Own is not null && ada.World.All<BotModController>().Count() == bots);

        // Out before the players are placed, the squad must leave them be until the start.
        for (int frame = 0; frame < 60; frame++)
        {
            ada.Do(() =>
            {
                // The bots are put back one unit from Ada before each frame, where they would
                // surely notice her if they were already looking for a target.
                foreach (var bot in ada.World.All<BotModController>()) bot.Node.Position = ada.Avatar.Node.Position + Vector2.UnitX;
            }).Step();
        }
        Assert.All(ada.World.All<BotModController>(), bot => Assert.Null(bot.active_player));

        foreach (var player in (Player[])[ada, bo]) player.AwaitRaid();
        var squad = ada.World.All<CharacterManager>().Where(character => character.IsBot).ToList();
        Assert.Equal(bots, squad.Count);
        Assert.All(squad, bot => Assert.Equal(DeadInfo.Thugs, bot.Fraction));
        Assert.Equal(bots, bo.World.All<CharacterManager>().Count(character => character.IsBot));
    }

    /// <summary>
    /// The number of completed missions is set to the mission's index, so that it is the next one:
    /// a mission at index 1 has one done before it. The order counts: progress is cleared before
    /// the mission becomes active, and the finished tasks are written last, from the active
    /// mission.
    /// </summary>
    private static void OnMission(Player player, string mission, bool finished = false) => player.Do(() =>
    {
        var fraction = player.World.Assets.Load<Fraction>("linemen");
        Membership.Joined = fraction;
        fraction.CompletedMissions = Array.FindIndex(fraction.AllMissions, each => each.AssetName == mission);
        MissionsManager.ResetProgress();
        MissionsManager.SetActiveMission();
        if (finished)
            foreach (var (index, task) in MissionsManager.GetActiveMission()!.Tasks.Index())
                Database.instance.SetValueStorage($"task_{index}_progress", task.Count);
    });

    private static string[] Shown(Player player) =>
        [.. player.World.All<QuestObjFind>().Where(place => place.IsShown).Select(place => place.Key)];

    /// <summary>
    /// Works only in a raid, as it reads the room's map, and throws unless exactly one place has
    /// the key.
    /// </summary>
    private static Vector2 Place(Player player, string key) =>
        player.Room.Map.MissionPlaces.Single(place => place.Key == key).At;

    /// <summary>How far the task of finding a place has come.</summary>
    private static int Progress(Player player, string key) => player.Ask(() => MissionsManager.ProgressOf(
        Array.FindIndex(MissionsManager.GetActiveMission()!.Tasks, task => task.Key == MissionEvents.FindObject(key))));
}
