using MessagePack;

namespace Greyhaul.Netplay.Wire;

/// <summary>Everything that travels between a client and the service. A packet is one or more of these in a row.</summary>
[Union(0, typeof(RemoteCall))]
[Union(1, typeof(StreamBatch))]
[Union(2, typeof(Spawn))]
[Union(3, typeof(Despawn))]
[Union(4, typeof(LoadLevel))]
[Union(5, typeof(CloseRoom))]
[Union(6, typeof(SetRoomProperties))]
[Union(7, typeof(PlayerUpdate))]
[Union(8, typeof(PlayerLeft))]
[Union(9, typeof(Hello))]
[Union(10, typeof(Welcome))]
[Union(11, typeof(SetPlayer))]
[Union(12, typeof(JoinLobby))]
[Union(13, typeof(LeaveLobby))]
[Union(14, typeof(RoomList))]
[Union(15, typeof(CreateRoom))]
[Union(16, typeof(JoinRoom))]
[Union(17, typeof(RoomJoined))]
[Union(18, typeof(RoomRefused))]
[Union(19, typeof(LeaveRoom))]
[Union(20, typeof(ChatHello))]
[Union(21, typeof(Subscribe))]
[Union(22, typeof(Subscribed))]
[Union(23, typeof(Say))]
[Union(24, typeof(Heard))]
[Union(25, typeof(AddFriends))]
[Union(26, typeof(SetStatus))]
[Union(27, typeof(StatusUpdate))]
[Union(28, typeof(Rejoin))]
[Union(29, typeof(RoomRejoined))]
[Union(30, typeof(PlayerAway))]
[Union(31, typeof(PlayerBack))]
public abstract record Message
{
    /// <summary>Whether a client may send these values. The decoder lets nulls and any length through.</summary>
    internal virtual bool IsSound() => true;
}
