using MessagePack;

namespace Greyhaul.Netplay.Wire;

/// <summary>Runs a declared call on one object. The service overwrites the sender and its standing.</summary>
[MessagePackObject]
public sealed record RemoteCall(
    [property: Key(0)] int ViewId,
    [property: Key(1)] ushort Code,
    [property: Key(2)] ReadOnlyMemory<byte> Arguments,
    [property: Key(3)] bool Buffered = false,
    [property: Key(4)] int Sender = 0,
    [property: Key(5)] Standing Standing = Standing.None) : Message
{
    internal override bool IsSound() => Arguments.Length <= Limits.PayloadBytes;
}

/// <summary>One tick of a player's streams: its clock in milliseconds and the <see cref="StreamEntries"/> that changed.</summary>
[MessagePackObject]
public sealed record StreamBatch(
    [property: Key(0)] int Time,
    [property: Key(1)] ReadOnlyMemory<byte> Entries,
    [property: Key(2)] int Sender = 0) : Message
{
    internal override bool IsSound() => IsSoundSize(Entries);

    internal static bool IsSoundSize(ReadOnlyMemory<byte> entries) => entries.Length <= Limits.PayloadBytes;
}

/// <summary>Creates a networked object from a template on every client.</summary>
[MessagePackObject]
public sealed record Spawn(
    [property: Key(0)] int ViewId,
    [property: Key(1)] int Owner,
    [property: Key(2)] string Template,
    [property: Key(3)] float X,
    [property: Key(4)] float Y,
    [property: Key(5)] float Angle) : Message
{
    internal override bool IsSound() =>
        Limits.IsName(Template) && float.IsFinite(X) && float.IsFinite(Y) && float.IsFinite(Angle);
}

/// <summary>Removes a networked object on every client.</summary>
[MessagePackObject]
public sealed record Despawn([property: Key(0)] int ViewId) : Message;

/// <summary>The master has changed scene, and everyone follows.</summary>
[MessagePackObject]
public sealed record LoadLevel([property: Key(0)] string Scene) : Message
{
    internal override bool IsSound() => Limits.IsName(Scene);
}

/// <summary>The master shuts the room to newcomers for good.</summary>
[MessagePackObject]
public sealed record CloseRoom : Message;

/// <summary>The master changes some of the room's properties.</summary>
[MessagePackObject]
public sealed record SetRoomProperties([property: Key(0)] Dictionary<string, PropertyValue> Changes) : Message
{
    internal override bool IsSound() => Properties.Fit(Changes);
}

/// <summary>A newcomer, or a member's new nick name and properties.</summary>
[MessagePackObject]
public sealed record PlayerUpdate([property: Key(0)] Player Player) : Message;

/// <summary>A member has gone, with its objects; names who is master from now on.</summary>
[MessagePackObject]
public sealed record PlayerLeft([property: Key(0)] int Number, [property: Key(1)] int Master) : Message;

/// <summary>A member's link broke. Its seat and objects stay for a while; names who is master from now on.</summary>
[MessagePackObject]
public sealed record PlayerAway([property: Key(0)] int Number, [property: Key(1)] int Master) : Message;

/// <summary>A member whose link broke has its seat again. Everybody sends all their streamed values anew.</summary>
[MessagePackObject]
public sealed record PlayerBack([property: Key(0)] int Number) : Message;
