/*
 * Plays whole raids from start to end and checks what each ending costs: a death, a walk to the
 * exit, a lost link, a quit or the clock running out. The players act through the shared Game, and
 * one player's world is often read to check what another did. The gear is the measure: the main
 * gun is at stake in a raid, while the item in the protected case stays. AssertBackInLobby ends
 * many of the tests and restarts the client, so that the saved profile is checked as well as the
 * live one.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

public sealed class RaidFlowTests : GameTest
{
    private const string MainGun = "kestrel", InProtectCase = "videocard";

    /// <summary>
    /// The order is that of a raid, and the test for a dropped master compares with &gt;=, so a new
    /// phase must go in at its proper place.
    /// </summary>
    public enum Phase { WaitingRoom, Loading, Countdown, Raid }

    public enum Flight { LostConnection, ClosedWindow, Crash, GivingUp }

    /// <summary>
    /// The pictures of people and gear are ordered during the countdown, so that none holds up a frame when it first turns up;
    /// also when the map's own pictures took longer than the countdown.
    /// </summary>
    [Fact]
    public void The_art_that_turns_up_in_a_raid_is_ordered_by_its_start_even_if_the_map_was_slow_to_draw()
    {
        var ada = Game.Join();
        (ada.World.Display.HasRenderer, ada.World.Display.IsRasterising) = (true, true);
        Game.StartRaid([ada]);

        var wished = ada.World.Display.Preloads.Select(wish => wish.Sprite.Name).ToList();
        // Exactly one wish, so the same picture isn't ordered twice.
        Assert.Equal(1, wished.Count(name => name == "Figures/bot_raider/head_front"));
        Assert.Contains("Gear/Armours/plate_carrier_front", wished);
    }

    [Fact]
    public void Another_player_goes_by_their_login_whatever_name_their_client_streams()
    {
        var players = Game.StartRaid(players: 2);
        var (ada, bo) = (players[0], players[1]);
        // The second lets the false name stream to Ada. If it were used, she would see two players
        // called Ada.
        bo.Do(() => bo.Avatar.NickName = "Ada").Pass(1);
        var seen = ada.Ask(() => ada.World.All<CharacterManager>().Select(character => character.NickName).ToList());
        Assert.Equal(["Ada", "Bo"], seen.Order());
    }

    [Fact]
    public void The_loser_of_a_fight_keeps_only_the_case_and_the_winner_walks_out_with_everything()
    {
        var players = Game.StartRaid(players: 2);
        var (ada, bo) = (players[0], players[1]);
        // Bo stands 10 below the exit and Ada 4 below him, so she shoots upwards. He is turned the
        // same way, with his back to her, because a gun fires by itself at an enemy in its sights.
        bo.PutAt(ada.Room.Map.Exits[0].At - new Vector2(0, 10));
        ada.PutAt(bo.Avatar.Feet - new Vector2(0, 4));
        bo.AimAt(bo.Avatar.Node.Position + Vector2.UnitY);
        // Taken before the shooting, as Bo's avatar can't be relied on once he is out of the raid.
        var target = bo.Avatar.Node.Position;
        ada.ShootAt(() => target, until: () => !bo.IsInRaid);

        Assert.Contains(bo.AwaitResults().Texts, text => text.Contains("Ada"));
        ada.Pass(1);
        Assert.Equal("Bo", Assert.Single(ada.DeadBoxes).Name);
        Assert.Contains("Bo", ada.Exit().Texts);
        Assert.Empty(ada.Pass(5.1f).ClippedTexts);

        // Standing is read after a restart, so gear and counts come from the saved profile.
        foreach (var player in players) player.ToLobby().Restart();
        Assert.Equal((true, true, 1, 1, 1), Standing(ada));
        // Bo has lost the gun and kept the case. The game counts for him, with no win and no kill.
        Assert.Equal((false, true, 1, 0, 0), Standing(bo));
        Assert.InRange(ada.Profile.exp, 450, 1000);

        static (bool, bool, int, int, int) Standing(Player player) =>
            (player.Carries(MainGun), player.Carries(InProtectCase), player.Profile.games, player.Profile.wins,
                player.Profile.kills);
    }

    [Theory]
    [InlineData(Phase.WaitingRoom)]
    [InlineData(Phase.Loading)]
    [InlineData(Phase.Countdown)]
    [InlineData(Phase.Raid)]
    public void The_others_go_on_when_the_master_drops_and_nothing_is_filled_twice(Phase phase)
    {
        // Ada joins and goes first, which makes her the master that drops below.
        Player[] players = [.. ((string[])["Ada", "Bo", "Cy", "Di"]).Select(name => Game.Join(name))];
        var (master, others) = (players[0], players[1..]);
        foreach (var player in players) player.Go(bots: true);
        // The steps add up: Raid runs all three, Countdown the first two, and WaitingRoom none, so
        // the master drops while everybody still waits.
        if (phase >= Phase.Loading) master.Until(() => RoomManager.Instance is not null);
        if (phase >= Phase.Countdown) master.Pass(3);
        if (phase >= Phase.Raid) master.AwaitRaid().Pass(1);
        string[] before = Contents(others[0]);
        master.CutOffForGood();

        foreach (var player in others) player.AwaitRaid().Pass(0.5f);
        string[] contents = Contents(others[0]);
        Assert.NotEmpty(contents);
        // Before the countdown the containers may not be filled yet, so there is nothing to
        // compare with and the list is held against itself. From then on the new master must leave
        // the contents as they were.
        Assert.Equal(phase >= Phase.Countdown ? before : contents, contents);
        Assert.All(others, player => Assert.Equal(contents, Contents(player)));
        // One bot for each spawn point: a second filling by the new master would give more. The
        // line below checks that no two players stand on the same spot.
        Assert.Equal(others[0].Room.Map.BotsSpawn.Length, others[2].World.All<CharacterManager>().Count(it => it.IsBot));
        Assert.Equal(others.Length, others.Select(player => player.Avatar.Feet).Distinct().Count());

        // Only a master who drops in the waiting room keeps the gear, as the raid hasn't begun for
        // him.
        AssertBackInLobby(master, keepsGear: phase == Phase.WaitingRoom);

        // Turns the items into texts in container order, so that lists from different worlds can
        // be compared by value.
        static string[] Contents(Player player) =>
            [.. player.World.All<LutBox>().SelectMany(box => box.Loots).Select(item => $"{item}")];
    }

    [Theory]
    [InlineData(Flight.LostConnection)]
    [InlineData(Flight.ClosedWindow)]
    [InlineData(Flight.Crash)]
    [InlineData(Flight.GivingUp)]
    public void Fleeing_a_raid_costs_the_gear_and_ends_in_a_working_lobby(Flight flight)
    {
        var players = Game.StartRaid(players: 2);
        var bo = players[1];
        // A lost connection leaves the client running, and giving up goes through the pause menu.
        // A closed window and a crash both start the client again, but the crash kills it first.
        if (flight == Flight.LostConnection) bo.CutOffForGood();
        else if (flight == Flight.GivingUp) bo.Press(Key.Escape).Click("GamePause.ExitRaid").Click("GamePause.Leave");
        else (flight == Flight.Crash ? bo.Kill() : bo).Relaunch();

        AssertBackInLobby(bo, keepsGear: false);
        Assert.Single(players[0].World.All<CharacterManager>());
    }

    [Fact]
    public void A_master_whose_link_breaks_comes_back_with_everything_and_the_next_one_keeps_the_bots()
    {
        var (ada, bo) = (Game.Join("Ada"), Game.Join("Bo"));
        Game.StartRaid([ada, bo], bots: true);
        ada.Pass(1);
        // Unreachable first and cut second, so that the client can't connect again at once.
        ada.Machine.Cable.IsReachable = false;
        ada.Machine.Cable.Cut();
        ada.Pass(3);
        Assert.True(bo.Ask(() => Network.Current.IsMaster));
        // Ada's avatar is still there while she is cut off, which is what lets her come back to
        // it.
        Assert.Equal(2, bo.World.All<CharacterManager>().Count(character => !character.IsBot));
        // A bot is to be run in one world alone. Ada lets go of hers while cut off, and after her
        // return they are still Bo's.
        Assert.DoesNotContain(ada.World.All<BotModController>(), bot => bot.MainBot);

        ada.Machine.Cable.IsReachable = true;
        ada.Until(() => !Network.Current.IsCutOff).Pass(1);
        Assert.True(ada.IsInRaid && ada.Carries(MainGun));
        Assert.False(ada.Ask(() => Network.Current.IsMaster));
        Assert.All(bo.World.All<BotModController>().Where(bot => bot.Character.IsInPlay), bot => Assert.True(bot.MainBot));
        // Positions are compared with a tolerance of 1.5, as moving characters are seen a little
        // late. Sorting by ViewId pairs the same character in both worlds.
        Assert.Equal(Feet(bo), Feet(ada), new Near(1.5f));

        static Vector2[] Feet(Player player) => [.. player.World.All<CharacterManager>().OrderBy(each => each.View.ViewId)
            .Select(each => each.Feet)];
    }

    [Fact]
    public void An_avatar_that_comes_after_the_start_is_placed_and_plays()
    {
        var (ada, bo) = (Game.Join("Ada").Go(), Game.Join("Bo").Go());
        // Everything reaches Bo so late that the raid has begun without him when his avatar comes.
        bo.Machine.Cable.Delay = RoomManager.AvatarWaitSeconds + 20;
        // The delay is 20 seconds longer than the room waits for avatars, so Ada starts alone, and
        // Bo's avatar has to be placed by itself later.
        ada.Until(() => RoomManager.Instance is { IsStart: true }, seconds: 60);
        Assert.Single(ada.World.All<CharacterManager>());

        bo.Until(() => RoomManager.Instance is not null && CharacterManager.Own?.characterControll?.InputActive == true, 90);
        var spawns = bo.Room.Map.Spawn.Select(MapData.Standing);
        Assert.Contains(bo.Avatar.Node.Position, spawns);
        Assert.Equal(2, ada.World.All<CharacterManager>().Count());
    }

    [Fact]
    public void Bleeding_and_thirst_wait_for_the_end_of_the_countdown()
    {
        var ada = Game.Join("Ada");
        // The wound and the bleeding are set in the lobby, so they are already there when the
        // countdown begins.
        ada.Do(() =>
        {
            ada.Inventory.ChangeHealth(BodyPart.HEAD, 5);
            ada.Inventory.ChandgeDebuff(true, false, false, false, false);
        });
        ada.Go().Until(() => RoomManager.Instance is not null);
        // Read as soon as the room exists, so a loss during the countdown would show against these
        // values.
        var stored = ada.Ask(() => (ada.Inventory.GetHealth(BodyPart.HEAD), ada.Inventory.GetWater()));

        Assert.True(ada.AwaitRaid().IsInRaid);
        // The first tick may come in the frame of the start.
        var (head, water) = stored;
        Assert.True(ada.Avatar.HealthHead >= head - 1 && ada.Avatar.Water >= water - 0.2f);
        ada.Pass(2.5f);
        // More than one tick's worth is gone by now, so the drain has really begun and the check
        // above didn't pass because nothing ever bleeds.
        Assert.True(ada.Avatar.HealthHead < head - 1 && ada.Avatar.Water < water - 0.2f);
    }

    [Fact]
    public void The_clock_ends_the_raid_on_its_tick()
    {
        var ada = Game.StartRaid()[0];
        var clock = ada.World.Find<GameTimeController>()!;
        (clock.minutes, clock.seconds) = (1, 2);
        // The clock stands at 1:02, which is 62 seconds. After 61 Ada is still in, and 1.5 more
        // take it past zero. The wait also crosses the change of minute.
        Assert.True(ada.Pass(2 + 59) is Player { IsInRaid: true });
        ada.Pass(1.5f);

        Assert.Contains(ada.Texts, text => text.Contains(ada.Ask(() => LocalizationManager.Localize("Death.Type4"))));
        AssertBackInLobby(ada, keepsGear: false);
    }

    [Fact]
    public void An_exit_refuses_the_overloaded_and_starts_anew_for_one_who_stepped_out()
    {
        var ada = Game.StartRaid()[0];
        var exit = ada.Room.Map.Exits[0].At;
        // Two stays of 8 seconds with a step outside between them. If the time added up to 16, she
        // would be out of the raid by the check below.
        ada.PutAt(exit).Pass(8);
        ada.PutAt(exit - new Vector2(0, 6)).PutAt(exit).Pass(8);
        ada.PutAt(exit - new Vector2(0, 6));
        Assert.True(ada.IsInRaid);

        // A single item of weight 60 overloads her, so the exit shows the weight message and 11
        // seconds on it don't let her out.
        ada.Do(() => ada.Inventory.Pockets[0].AddPlaceItem(new Loot(new Lut { Weight = 60 })));
        Assert.True(ada.PutAt(exit).Sees("SmallInfo.Weight"));
        Assert.True(ada.Pass(11) is Player { IsInRaid: true });
    }

    /// <summary>
    /// Without the gear the player can't go again, so one flag stands for both the gun and CanGo.
    /// In the last line the restart is evaluated first, so both items there are read from the saved
    /// profile; the one in the case must be there however the raid ended.
    /// </summary>
    private static void AssertBackInLobby(Player player, bool keepsGear)
    {
        player.Pass(1);
        player.ToLobby().Until(() => Network.Current.InLobby);
        Assert.Equal((keepsGear, keepsGear), (player.Carries(MainGun), player.Ask(() => App.Instance.CanGo)));
        Assert.Equal((keepsGear, true), (player.Restart().Carries(MainGun), player.Carries(InProtectCase)));
    }
}
