using Greyhaul.Netplay;

namespace Greyhaul.Game.Raid;

/// <summary>The properties of a raid's room and of its players.</summary>
internal static class RoomKeys
{
    /// <summary>The seconds left in the waiting room.</summary>
    public const string Timer = "TIMER_RUN_GAME";

    /// <summary>The player's name; the server keeps it to the login that the player signed in with.</summary>
    public const string NickName = Properties.NickName;

    public const string Pack = "PACK", Rank = "RANK";
}
