using Greyhaul.Game.Core;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Lobby;

// What the chat service tells the lobby. It all arrives inside the client's poll, on the main loop.
public sealed partial class ChatGame
{
    private void OnConnected()
    {
        // The service's spelling of the login is the one that messages come back under.
        (UserId, selectedChannelName) = (chatClient!.UserId, ChannelsToJoinOnConnect[0]);
        foreach (string channel in ChannelsToJoinOnConnect) chatClient.Subscribe(channel, HistoryLengthToFetch);
        if (FriendsList.Count > 0) chatClient.AddFriends(FriendsList);
        chatClient.SetOnlineStatus(ChatStatus.Online);
    }

    private void OnSubscribed(string channel)
    {
        // Once in a run of the game: the lobby and this component are made anew after every raid.
        var run = World.Current.Service<ThisRun>();
        if (!run.HasGreeted) chatClient!.Publish(channel, LocalizationManager.Localize(Greeting));
        run.HasGreeted = true;
        Log.Info($"OnSubscribed: {channel}");
        ShowChannel(channel);
    }

    private void OnPrivateMessage(ChatLine line)
    {
        if (line.Sender != UserId) PanelSmallInfo.ShowInfo(ChatBox.Plain($"{line.Sender}: {line.Text}"), Color.Red);
    }

    private void OnStatusUpdate(string user, int status) => Log.Info($"Status change for: {user} to: {status}");

    private sealed class ThisRun
    {
        /// <summary>The greeting has been said in the chat.</summary>
        public bool HasGreeted { get; set; }
    }
}
