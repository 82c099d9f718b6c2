namespace Greyhaul.Game.Raid;

/// <summary>The properties of a raid's room and of its players.</summary>
internal static class RoomKeys
{
    /// <summary>The seconds left in the waiting room.</summary>
    public const string Timer = "TIMER_RUN_GAME";

    public const string NickName = "NICK_NAME", Pack = "PACK", Rank = "RANK";
}
