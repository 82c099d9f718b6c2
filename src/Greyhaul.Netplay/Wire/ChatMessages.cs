using MessagePack;

namespace Greyhaul.Netplay.Wire;

/// <summary>Opens a chat session for the account that the access token belongs to.</summary>
[MessagePackObject]
public sealed record ChatHello([property: Key(0)] string Token, [property: Key(1)] string Region) : Message
{
    internal override bool IsSound() => Token is { Length: <= Limits.TokenLength } && Limits.IsNameOrEmpty(Region);
}

/// <summary>Joins a channel and asks for its last lines.</summary>
[MessagePackObject]
public sealed record Subscribe([property: Key(0)] string Channel, [property: Key(1)] int History) : Message
{
    internal override bool IsSound() => Limits.IsName(Channel);
}

/// <summary>A channel was joined; carries its last lines, oldest first.</summary>
[MessagePackObject]
public sealed record Subscribed([property: Key(0)] string Channel, [property: Key(1)] ChatLine[] History) : Message;

/// <summary>Says something in a channel or, privately, to one user.</summary>
[MessagePackObject]
public sealed record Say(
    [property: Key(0)] string To,
    [property: Key(1)] bool IsPrivate,
    [property: Key(2)] string Text) : Message
{
    internal override bool IsSound() => Limits.IsName(To) && Text is { Length: > 0 and <= Limits.ChatTextLength };
}

/// <summary>A line said in a channel; with no channel, a private one.</summary>
[MessagePackObject]
public sealed record Heard([property: Key(0)] string? Channel, [property: Key(1)] ChatLine Line) : Message;

/// <summary>Follows the statuses of these users.</summary>
[MessagePackObject]
public sealed record AddFriends([property: Key(0)] string[] Users) : Message
{
    internal override bool IsSound() => Users is { Length: <= Limits.FriendsPerUser } && Users.All(Limits.IsName);
}

/// <summary>The status that this user's friends are shown; one of <see cref="ChatStatus"/> or a number of the game's own.</summary>
[MessagePackObject]
public sealed record SetStatus([property: Key(0)] int Status) : Message
{
    internal override bool IsSound() => Status >= ChatStatus.Offline;
}

/// <summary>A friend's status has changed, or was already set when the friend was added.</summary>
[MessagePackObject]
public sealed record StatusUpdate([property: Key(0)] string User, [property: Key(1)] int Status) : Message;
