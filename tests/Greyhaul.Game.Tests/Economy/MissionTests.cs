/*
 * Follows missions from reported events to the claimed reward. Report hands event keys straight to
 * MissionsManager, so no raid is played, while rewards are claimed with the button on the missions
 * page. Progress is checked per task, by its index in the mission.
 */
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Economy;

public sealed class MissionTests : EconomyTest
{
    [Fact]
    public void Only_a_members_exact_events_count_and_only_up_to_the_target()
    {
        Report("find_exit_0");
        BeMember(missionsDone: 1);
        // Differs from the task's key only in case, so it must not count.
        Report("Find_Exit_0");
        // The target is one, so three reports still leave progress at 1.
        Report("find_obj_quest_depot_timetable", times: 3);
        Assert.Equal((1, 0), (Progress(0), Progress(1)));
        Assert.True(Ada.Ask(() => MissionsManager.IsUnderWay("linemen_2_timetable")));
        OpenMissions();
        Assert.False(Ada.Shown<Button>().Single(button => button.Name == "MissionPanel.Complete").IsInteractable);

        // Meets the last open task, after which the mission is no longer under way although its
        // reward is unclaimed.
        Report("find_exit_0");
        Assert.False(Ada.Ask(() => MissionsManager.IsUnderWay("linemen_2_timetable")));
    }

    [Fact]
    public void A_reward_held_up_by_a_full_stash_is_not_given_twice_after_a_restart()
    {
        BeMember();
        DoEveryTask();
        // The reward is two ai2. One fits in the free cell, and the money is held back until the
        // other is given too.
        FillStash(freeCells: 1);
        OpenMissions();
        Ada.Click("MissionPanel.Complete");
        Assert.Equal((Text("Inventory.NoStorage"), 1, 0), (Toast, InStash("ai2"), Ada.SavedProfile().money));

        Ada.Restart();
        MakeRoom();
        // Two cells are freed although one item is owed, so a reward wrongly given in full again
        // would fit and show up as three.
        MakeRoom();
        OpenMissions();
        Ada.Click("MissionPanel.Complete");
        Assert.Equal((2, 8000), (InStash("ai2"), Ada.SavedProfile().money));
    }

    [Theory]
    [InlineData(Linemen, 55)]
    [InlineData("ferrymen", 85)]
    [InlineData("survey", 135)]
    public void A_whole_chain_can_be_claimed_and_every_mission_starts_from_nothing(string fraction, int premium)
    {
        BeMember(fraction);
        OpenMissions();
        // The active mission becomes null after the last claim, which ends the loop.
        while (Ada.Ask(MissionsManager.GetActiveMission) is { } mission)
        {
            Assert.All(mission.Tasks.Index(), task => Assert.Equal(0, Progress(task.Index)));
            DoEveryTask();
            OpenMissions();
            Assert.Empty(Ada.ClippedTexts);
            Ada.Click("MissionPanel.Complete").Step();
            Assert.Equal(mission.CountAddLoot, InStash(mission.AddLoot!.StoredName));
            // Keeps room for the next reward and lets its count start from zero.
            EmptyStash();
        }

        Assert.True(Ada.Sees("MissionPanel.AllComplete"));
        Assert.Contains("8/8", Ada.Texts);
        Assert.Equal(("80", premium), (Stored($"{fraction}_REP"), Ada.SavedProfile().moneyDonat));
    }
}
