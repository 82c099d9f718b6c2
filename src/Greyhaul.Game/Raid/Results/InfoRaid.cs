using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>How a raid ended for the player, and the experience that it earned.</summary>
/// <param name="textStatus">The headline, with size tags.</param>
/// <param name="IsOut">The player got out alive.</param>
public sealed record InfoRaid(
    string textStatus, bool IsOut, IReadOnlyList<DeadInfo> deads, int damageCaused, int countFoundObjects, int CountMedicalCare)
{
    /// <summary>The last raid's result, until the next raid starts.</summary>
    public static InfoRaid? active
    {
        get => World.Current.Service<LastRaid>().Result;
        set => World.Current.Service<LastRaid>().Result = value;
    }

    public int countKills => deads.Count;

    public int ExitExperience => IsOut ? 300 : 0;
    public int KillExperience => 100 * countKills;
    public int DamageExperience => damageCaused / 3;
    public int FindExperience => 20 * countFoundObjects;
    public int CareExperience => 50 * CountMedicalCare;
    public int addExperience => ExitExperience + KillExperience + DamageExperience + FindExperience + CareExperience;

    public static string AliveText() => $"<size=70>{LocalizationManager.Localize("PanelDeath.Alive")}</size>";

    /// <summary>The headline of a death, by its cause.</summary>
    /// <param name="killedBy">The killer's name, one of the <see cref="KillerCodes"/>, or nothing known.</param>
    /// <param name="killerRank">The killer's rank, if that is a player still in the raid; 0 otherwise.</param>
    public static string DeathText(string? killedBy, int killerRank)
    {
        // Without a known killer the wounds did it: "killed by" and no name would puzzle the player.
        if (string.IsNullOrEmpty(killedBy)) return LocalizationManager.Localize("Death.Type3");
        return (int.TryParse(killedBy, out int code) ? code : 0) switch
        {
            KillerCodes.Dehydration => LocalizationManager.Localize("Death.Type1"),
            KillerCodes.Exhaustion => LocalizationManager.Localize("Death.Type2"),
            KillerCodes.RaidClock => $"<size=50>{LocalizationManager.Localize("Death.Type4")}</size>",
            _ => $"{LocalizationManager.Localize("Death.Type5")} <size=50>{(killerRank == 0 ? "" : $"LVL. {killerRank} ")}"
                + $"{RichText.Escape(killedBy)}</size>",
        };
    }

    private sealed class LastRaid
    {
        public InfoRaid? Result { get; set; }
    }
}
