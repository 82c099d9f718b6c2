namespace Greyhaul.Netplay;

/// <summary>What the service accepts from one peer and keeps for one room. Honest play stays far below all of it.</summary>
public static class Limits
{
    public const int PacketBytes = 128 * 1024;
    public const int PayloadBytes = 64 * 1024;
    public const int NameLength = 96;
    public const int TokenLength = 4096;

    public const int BytesPerSecond = 256 * 1024;
    public const int MessagesPerSecond = 5000;

    /// <summary>How many seconds' worth of traffic may arrive at once, as it does after a stall.</summary>
    public const int BurstSeconds = 5;

    public const int RoomPlayers = 16;
    public const int RoomObjects = 8192;
    public const int RoomBufferBytes = 512 * 1024;
    public const int ListedRooms = 500;

    /// <summary>How long a raid keeps the seat, avatar and all, of a player whose link broke.</summary>
    public const int SeatSeconds = 60;

    /// <summary>
    /// How far back a seat remembers what it was sent. A broken link goes unnoticed for ten seconds, and what was sent
    /// meanwhile is sent again on return.
    /// </summary>
    public const int BacklogSeconds = 30;

    /// <summary>What a seat may remember; beyond it, a member who is away loses the seat.</summary>
    public const int BacklogBytes = 512 * 1024;
    public const int PropertyCount = 16;
    public const int PropertyBytes = 48 * 1024;

    public const int ChatTextLength = 500;
    public const int ChatHistory = 100;
    public const int ChatChannels = 256;
    /// <summary>Channels that one login may be in, over all its chat connections.</summary>
    public const int ChannelsPerUser = 8;

    public const int ChatSessionsPerLogin = 4;
    public const int FriendsPerUser = 200;
    public const int ChatLinesAtOnce = 10;
    public const int ChatLinesPerSecond = 1;

    internal static bool IsName(string? text) => text is { Length: > 0 and <= NameLength };

    internal static bool IsNameOrEmpty(string? text) => text is { Length: <= NameLength };
}
