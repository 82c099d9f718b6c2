using MessagePack;

namespace Greyhaul.Netplay.Wire;

/// <summary>
/// Opens a room session for the account that the access token belongs to. Only clients of one application and version meet.
/// </summary>
[MessagePackObject]
public sealed record Hello(
    [property: Key(0)] string AppId,
    [property: Key(1)] string Version,
    [property: Key(2)] string Token = "") : Message
{
    /// <summary>What members meet by: the application and version, without the token.</summary>
    internal Hello Game => this with { Token = "" };

    internal override bool IsSound() =>
        Limits.IsNameOrEmpty(AppId) && Limits.IsNameOrEmpty(Version) && Token is { Length: <= Limits.TokenLength };
}

/// <summary>The service has accepted a session under this login; empty on a service without accounts.</summary>
[MessagePackObject]
public sealed record Welcome([property: Key(0)] string User) : Message;

/// <summary>The sender's nick name and all of its properties.</summary>
[MessagePackObject]
public sealed record SetPlayer(
    [property: Key(0)] string NickName,
    [property: Key(1)] Dictionary<string, PropertyValue> Table) : Message
{
    internal override bool IsSound() => Limits.IsNameOrEmpty(NickName) && Properties.Fit(Table);
}

/// <summary>Asks for a lobby's room list and its changes.</summary>
[MessagePackObject]
public sealed record JoinLobby([property: Key(0)] string Lobby) : Message
{
    internal override bool IsSound() => Limits.IsName(Lobby);
}

/// <summary>Stops the room list. The service answers with the same message.</summary>
[MessagePackObject]
public sealed record LeaveLobby : Message;

/// <summary>The whole room list, on joining the lobby, or the rooms that changed since.</summary>
[MessagePackObject]
public sealed record RoomList(
    [property: Key(0)] bool IsWhole,
    [property: Key(1)] RoomInfo[] Rooms,
    [property: Key(2)] int PlayersInRooms,
    [property: Key(3)] int CountOfPlayers) : Message;

/// <summary>
/// Creates a room and enters it; with <c>OrJoin</c>, enters the room of that name if there is one. With <c>Match</c>, it first
/// enters the lobby's oldest open room with a free seat whose name is a number followed by <c>Match</c>, so that players who
/// ask at the same moment meet in one room.
/// </summary>
[MessagePackObject]
public sealed record CreateRoom(
    [property: Key(0)] string Name,
    [property: Key(1)] string Lobby,
    [property: Key(2)] int MaxPlayers,
    [property: Key(3)] Dictionary<string, PropertyValue> Table,
    [property: Key(4)] bool OrJoin,
    [property: Key(5)] string Match = "") : Message
{
    internal override bool IsSound() =>
        Limits.IsName(Name) && Limits.IsName(Lobby) && MaxPlayers is > 0 and <= Limits.RoomPlayers && Properties.Fit(Table)
        && Limits.IsNameOrEmpty(Match);

    /// <summary>Whether a room of this name is one that <c>Match</c> asks for.</summary>
    internal bool Matches(string name) =>
        Match.Length > 0 && name.Length > Match.Length && name.EndsWith(Match, StringComparison.Ordinal)
        && !name.AsSpan(0, name.Length - Match.Length).ContainsAnyExceptInRange('0', '9');
}

/// <summary>Enters an existing room.</summary>
[MessagePackObject]
public sealed record JoinRoom([property: Key(0)] string Name) : Message
{
    internal override bool IsSound() => Limits.IsName(Name);
}

/// <summary>The room as a newcomer finds it. Its level, objects and buffered calls follow as ordinary messages.</summary>
[MessagePackObject]
public sealed record RoomJoined(
    [property: Key(0)] string Name,
    [property: Key(1)] int MaxPlayers,
    [property: Key(2)] Dictionary<string, PropertyValue> Table,
    [property: Key(3)] Player[] Players,
    [property: Key(4)] int Master,
    [property: Key(5)] int You) : Message;

/// <summary>The answer to a join or a creation that failed.</summary>
[MessagePackObject]
public sealed record RoomRefused([property: Key(0)] Refusal Reason) : Message;

/// <summary>Leaves the room. The service answers with the same message.</summary>
[MessagePackObject]
public sealed record LeaveRoom : Message;

/// <summary>
/// Takes back the seat that this login held before its link broke. <c>Received</c> counts the room's messages that reached
/// the client, streams aside, so that the service sends the rest again.
/// </summary>
[MessagePackObject]
public sealed record Rejoin([property: Key(0)] string Name, [property: Key(1)] int Number, [property: Key(2)] int Received)
    : Message
{
    internal override bool IsSound() => Limits.IsName(Name) && Received >= 0;
}

/// <summary>The seat is the client's again. What it missed follows as ordinary messages.</summary>
[MessagePackObject]
public sealed record RoomRejoined([property: Key(0)] int Master) : Message;
