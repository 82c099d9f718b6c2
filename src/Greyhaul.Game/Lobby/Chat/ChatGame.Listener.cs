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
        if (!hasGreeted) chatClient!.Publish(channel, ServerConnect.Translate(Greeting));
        hasGreeted = true;
        Log.Info($"OnSubscribed: {channel}");
        ShowChannel(channel);
    }

    private void OnPrivateMessage(ChatLine line)
    {
        if (line.Sender != UserId) PanelSmallInfo.ShowInfo(ChatBox.Plain($"{line.Sender}: {line.Text}"), Color.Red);
    }

    private void OnStatusUpdate(string user, int status) => Log.Info($"Status change for: {user} to: {status}");
}
