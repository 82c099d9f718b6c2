/*
 * Exercises the lobby's chat and the chat of a raid room between players who share one TestGame.
 * Each test makes and disposes its own game, so no message carries over to another. What one
 * player types reaches the others only as time runs, hence the Pass between sending and asserting.
 * The lobby tests go through ChatGame and ChatUI, the room test through Chat and its network view.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Lobby;
using Greyhaul.Netplay;
using Greyhaul.Testing;

namespace Greyhaul.Game.Tests.LobbyServices;

public sealed class ChatTests
{
    [Fact]
    public void Messages_arrive_once_and_their_tags_stay_text()
    {
        using var game = new TestGame();
        var (ada, bo) = (game.Join("Ada"), game.Join("Bo"));
        // Kept from before the second Connect under the same login, which must close this
        // connection and not leave two of them listening.
        var earlier = ada.World.Find<ChatGame>()!.chatClient!;
        ada.Do(() => ChatGame.Connect("Ada")).Pass(1).Click(ChatUI.Title);
        Assert.False(earlier.IsConnected);

        // The same text is entered twice, yet Bo's list must hold it once.
        for (int time = 0; time < 2; time++) ada.Type("<b>你好").Press(Key.Enter).Pass(0.5f);

        Assert.Single(bo.World.Find<ChatUI>()!.Messages, "<b>你好");
        // The tags around the name are markup, while the typed one must come out escaped. Ada sees
        // her own name coloured, where Bo sees it bold.
        Assert.EndsWith($"<b>Ada</b>: {RichText.Escape("<b>你好")}\n", bo.World.Find<ChatUI>()!.Box.AreaText.Text);
        Assert.Contains("<color=#FFD932>Ada</color>", ada.World.Find<ChatUI>()!.Box.AreaText.Text);
    }

    [Fact]
    public void A_friend_in_the_lobby_shows_as_online()
    {
        using var game = new TestGame();
        var (ada, _) = (game.Join("Ada"), game.Join("Bo"));
        var statuses = new List<(string, int)>();
        var client = ada.World.Find<ChatGame>()!.chatClient!;
        client.StatusUpdated += (user, status) => statuses.Add((user, status));
        ada.Do(() => client.AddFriends(["Bo", "Nobody"])).Pass(0.5f);
        // Nobody has no player behind it and so brings no status at all.
        Assert.Equal([("Bo", ChatStatus.Online)], statuses);
    }

    [Fact]
    public void A_player_greets_the_chat_once_a_run_however_often_the_lobby_opens()
    {
        using var game = new TestGame();
        var (ada, bo) = (game.Join("Ada"), game.Join("Bo"));
        for (int entry = 0; entry < 2; entry++)
        {
            ada.World.Scenes.Load(SceneNames.MenuIndex);
            ada.Step();
            ada.AwaitLobby().Pass(1);
        }
        bo.Pass(0.5f);

        string line = $"<b>Ada</b>: {ada.Ask(() => ServerConnect.Translate(ChatGame.Greeting))}\n";
        // Splitting at the greeting gives one piece more than there are greetings, so after
        // Skip(1) a single piece means a single greeting.
        Assert.Single(bo.World.Find<ChatUI>()!.Box.AreaText.Text.Split(line).Skip(1));
    }

    [Fact]
    public void A_private_message_is_a_red_toast()
    {
        using var game = new TestGame();
        // The recipient joins first, so as to be there when Ada's test word turns into a private
        // message.
        var (master, ada) = (game.Join(ChatGame.TestRecipient), game.Join("Ada"));
        ada.Pass(1).Click(ChatUI.Title).Type(ChatGame.TestWord).Press(Key.Enter).Pass(0.3f);
        var toast = master.World.Find<PanelSmallInfo>()!.TextInfo;
        Assert.Equal(("Ada: test", Color.Red), (toast.Text, toast.Color));
    }

    [Fact]
    public void A_room_chats_in_the_pause_panel_and_nobody_poses_as_another()
    {
        using var game = new TestGame();
        var players = game.StartRaid(players: 2);
        var (ada, bo) = (players[0], players[1]);
        var (adas, bos) = (ada.World.Find<Chat>()!, bo.World.Find<Chat>()!);
        var stood = ada.Avatar.Feet;
        // D is held while the chat field has the focus, so it must not walk the avatar; the
        // distance at the end checks that.
        ada.Press(Key.Escape).Click(ChatBox.Placeholder).Hold(Key.D).Pass(0.3f).Release(Key.D);
        ada.Type("撤离").Press(Key.Enter).Pass(0.5f);
        // Bo sends a chat call that names Ada's view as its author. Both boxes are compared whole,
        // so the forged line would fail the test in either of them.
        bo.Do(() => bos.View.Call(Chat.ChatMessageCall, Target.All, $"{adas.netplayViewMy!.ViewId}", "forged")).Pass(0.5f);

        Assert.All([adas, bos], chat => Assert.Equal($"{adas.netplayViewMy!.ViewId}: 撤离\n", chat.Box.AreaText.Text));
        Assert.InRange(Vector2.Distance(stood, ada.Avatar.Feet), 0, 0.05f);
    }
}
