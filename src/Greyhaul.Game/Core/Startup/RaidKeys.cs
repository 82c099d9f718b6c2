namespace Greyhaul.Game.Core;

/// <summary>
/// The preferences through which a raid hands over to the next lobby entry. The first two belong to an account and are
/// kept under <see cref="Mine"/>, so that they wait for that account; older versions kept them under the bare name.
/// </summary>
public static class RaidKeys
{
    /// <summary>The room that the player entered. While it is set, the last raid is unfinished.</summary>
    public const string Room = "AC_ROOM";

    public const string AddExperience = "AddExperience";

    /// <summary>The signed-in account's own key of that name.</summary>
    public static string Mine(string key) => $"{key}_{Database.GetLoginUser()}";

    /// <summary>Gives the signed-in account what an older version left under the bare names, and deletes those.</summary>
    public static void TakeFromDevice(Preferences prefs)
    {
        foreach (string key in (ReadOnlySpan<string>)[Room, AddExperience])
        {
            if (!prefs.HasKey(key)) continue;
            if (!prefs.HasKey(Mine(key))) prefs.SetString(Mine(key), prefs.GetString(key));
            prefs.DeleteKey(key);
        }
    }

    /// <summary>Above zero when an advert is due.</summary>
    public const string ShowInterstitial = "ShowInterstitial";
}
