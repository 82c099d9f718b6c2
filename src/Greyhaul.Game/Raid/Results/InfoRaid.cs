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

    private sealed class LastRaid
    {
        public InfoRaid? Result { get; set; }
    }
}
