namespace Greyhaul.Game.Core;

/// <summary>The preferences through which a raid hands over to the next lobby entry.</summary>
public static class RaidKeys
{
    /// <summary>The room that the player entered. While it is set, the last raid is unfinished.</summary>
    public const string Room = "AC_ROOM";

    public const string AddExperience = "AddExperience";

    /// <summary>Above zero when an advert is due.</summary>
    public const string ShowInterstitial = "ShowInterstitial";
}
