/*
 * Tests calls, rights and room changes between several worlds that share one in-process service.
 * Each test seats its players through Party; the first one seated creates the room and acts as its
 * master. What a player does takes effect in its own world, and the others learn of it only once
 * party.Run lets frames pass, so the place of each Run among the assertions is part of the test.
 */
using Greyhaul.Game.Core;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Tests.Net;

public sealed class NetworkTests : IDisposable
{
    private readonly Party party = new();

    public void Dispose() => party.Dispose();

    [Fact]
    public void A_call_runs_at_once_on_the_sender_and_reaches_the_targets_with_its_sender()
    {
        var (ada, bo) = (party.Seat("ada"), party.Seat("bo"));
        var pawn = bo.Spawn();
        bo.Act(_ => pawn.View.Call(Pawn.Say, Target.All, "привет", new Vector2(1.5f, -2), 70000, true));
        bo.Act(_ => pawn.View.Call(Pawn.Reload, Target.OthersBuffered, 2.5f));
        // No frame has passed since the calls, so Say ran locally at once, while Reload, meant for
        // others, did not run here.
        Assert.Equal(["bo: привет 1.5 -2 70000 True"], pawn.Heard);

        party.Run();
        Assert.Equal(["bo: привет 1.5 -2 70000 True", "reload 2.5"], ada.CopyOf(pawn)!.Heard);
        // The newcomer receives the buffered Reload but not Say, which was sent before it joined.
        Assert.Equal(["reload 2.5"], party.Seat("cy").CopyOf(pawn)!.Heard);
    }

    [Fact]
    public void Forged_undeclared_and_mistyped_calls_are_dropped_with_a_log_line()
    {
        var (ada, bo) = (party.Seat("ada"), party.Seat("bo"));
        var pawn = ada.Spawn();
        party.Run();
        var view = bo.CopyOf(pawn)!.View;
        // The first two calls claim From.Anyone for names that Pawn registers as From.Master and
        // From.Owner, so the receiver has to judge by its own declaration. The next two have no
        // handler or the wrong argument type, and the fifth carries a NaN. These five go to others
        // and are logged by ada; the last uses the true declaration and is logged by bo, who is
        // not the master.
        bo.Act(_ =>
        {
            view.Call(new NetCall("Place", From.Anyone), Target.Others);
            view.Call(new NetCall<float>("Reload", From.Anyone), Target.Others, 1f);
            view.Call(new NetCall("Unheard", From.Anyone), Target.Others);
            view.Call(new NetCall<int>("Say", From.Anyone), Target.Others, 1);
            view.Call(Pawn.Say, Target.Others, "", new Vector2(float.NaN, 0), 0, false);
            view.Call(Pawn.Place, Target.All);
        });
        party.Run();

        Assert.Empty(pawn.Heard);
        Assert.Empty(bo.CopyOf(pawn)!.Heard);
        Assert.Equal((5, 1), (ada.Warnings.Count, bo.Warnings.Count));
        Assert.False(bo.Do(network => network.Destroy(view)));
        Assert.Null(bo.Do(network => network.InstantiateRoomObject("Pawn", default)));
    }

    [Fact]
    public void Everyone_follows_the_master_and_calls_wait_until_the_scene_has_started()
    {
        var (ada, bo) = (party.Seat("ada"), party.Seat("bo"));
        Assert.False(bo.Do(network => network.LoadLevel("Map")));
        ada.Do(network => network.LoadLevel("Map"));
        for (int i = 0; i < 20; i++)
        {
            // Only the master's frames pass, so the level and the call reach the other in one go.
            ada.World.Step(Party.Frame);
            if (i == 0) ada.Act(_ => ada.World.Find<Pawn>()!.View.Call(Pawn.Place, Target.Others));
        }
        party.Run();
        Assert.Equal("Map", bo.World.Scenes.Active.Name);
        // Pawn would record "placed before start" if the call ran before its Start, so this text
        // proves that the call was held back.
        Assert.Equal(["placed"], bo.World.Find<Pawn>()!.Heard);
    }

    [Fact]
    public void When_the_master_is_cut_off_its_avatar_goes_and_the_next_one_drives_the_room_objects()
    {
        var (ada, bo, cy) = (party.Seat("ada"), party.Seat("bo"), party.Seat("cy"));
        var (avatar, bot) = (ada.Spawn(), ada.Spawn(forRoom: true));
        bot.Title = "guard";
        List<string> notices = [];
        ada.Network.Disconnected.Listen(avatar, _ => notices.Add($"lost, mine: {avatar.View.IsMine}"));
        ada.Network.LeftRoom.Listen(avatar, () => notices.Add("left"));
        party.Run();
        var heir = bo.CopyOf(bot)!;
        // This has no effect yet, since Pawn.Update moves only what is its own. It starts to count
        // when bo takes over.
        heir.Walk = Vector2.UnitX;
        bo.Network.MasterSwitched.Listen(heir, master => notices.Add($"{master.NickName}, mine: {heir.View.IsMine}"));
        bo.Network.MasterSwitched.Listen(bo.CopyOf(avatar)!, _ => notices.Add("heard by the dead"));

        ada.Cable.Cut();
        party.Run(2);
        // The order matters: the loss is heard on the old master, then the switch on the heir,
        // whose view is already its own by then. Neither "left" nor the listener on the removed
        // avatar is heard.
        Assert.Equal(["lost, mine: True", "bo, mine: True"], notices);
        Assert.False(bot.IsAlive);
        Assert.Null(cy.CopyOf(avatar));
        Assert.Equal("guard", cy.CopyOf(bot)!.Title);
        // Two seconds at one unit a second give at most 2; the margin below covers the switch and
        // the copy's lag.
        Assert.InRange(cy.CopyOf(bot)!.Node.Position.X, 1.7f, 2);

        Assert.True(bo.Do(network => network.Destroy(heir.View)));
        party.Run();
        Assert.Null(cy.CopyOf(bot));
    }

    [Fact]
    public void The_offline_room_needs_no_service_and_leaving_it_frees_the_way_back_online()
    {
        var ada = party.Seat("ada");
        ada.Cable.IsReachable = false;
        ada.Act(network => network.JoinOfflineRoom("Shelter", "lobby"));
        party.Run();
        var pawn = ada.Spawn();
        ada.Act(_ => pawn.View.Call(Pawn.Reload, Target.AllBuffered, 1f));
        party.Run();
        Assert.True(ada.Network is { OfflineMode: true, IsMaster: true, Room.Name: "Shelter" });
        Assert.Equal(["reload 1"], pawn.Heard);

        ada.Do(network => network.LeaveRoom());
        party.Run();
        ada.Cable.IsReachable = true;
        ada.Do(network => network.Connect());
        party.Run();
        Assert.False(pawn.IsAlive);
        Assert.True(ada.Network is { OfflineMode: false, State: ClientState.Connected });
    }
}
