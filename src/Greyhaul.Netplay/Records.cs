using MessagePack;

namespace Greyhaul.Netplay;

/// <summary>A line of the lobby's room list. A room that closes or empties is reported once more, as removed.</summary>
[MessagePackObject]
public sealed record RoomInfo(
    [property: Key(0)] string Name,
    [property: Key(1)] int PlayerCount,
    [property: Key(2)] int MaxPlayers,
    [property: Key(3)] bool IsOpen)
{
    [IgnoreMember] public bool RemovedFromList => !IsOpen;
}

/// <summary>A member of a room. Numbers start at 1 and are never used twice in one room.</summary>
[MessagePackObject]
public sealed record Player(
    [property: Key(0)] int Number,
    [property: Key(1)] string NickName,
    [property: Key(2)] Dictionary<string, PropertyValue> Properties);

/// <summary>Something said in chat. The service fills in the sender.</summary>
[MessagePackObject]
public sealed record ChatLine([property: Key(0)] string Sender, [property: Key(1)] string Text);

/// <summary>Why a room could not be joined or created.</summary>
/// <remarks><c>NoSeat</c> answers a rejoin: the seat was given up, or what was missed can no longer be sent.</remarks>
public enum Refusal { NoSuchRoom, RoomClosed, RoomFull, NameTaken, NoSeat }

/// <summary>Why a client is no longer connected.</summary>
/// <remarks><c>Refused</c>: the service turned the greeting down, which with accounts means that it won't take the token.</remarks>
public enum DisconnectCause { ByClient, Unreachable, ConnectionLost, Refused }

/// <summary>What a sender was to a networked object at the moment the service relayed its call.</summary>
[Flags]
public enum Standing : byte { None = 0, Owner = 1, Master = 2 }
