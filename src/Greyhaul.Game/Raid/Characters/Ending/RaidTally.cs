namespace Greyhaul.Game.Raid;

/// <summary>Whom a character has killed in this raid and how much hurt it has done, as the victims' owners report it.</summary>
internal sealed class RaidTally
{
    private const int MostDamageOfAHit = 1000, HighestLevel = 1000;

    private readonly List<DeadInfo> kills = [];

    public IReadOnlyList<DeadInfo> Kills => kills;
    public int DamageCaused { get; private set; }

    /// <summary>The kill that a report names, if it could be one.</summary>
    public static DeadInfo? Reported(string nick, string side, int level) =>
        level is >= 0 and <= HighestLevel && nick.Length <= Netplay.Limits.NameLength ? DeadInfo.Of(nick, side, level) : null;

    /// <returns>Whether the kill is new: each victim counts once.</returns>
    public bool Add(DeadInfo kill)
    {
        if (kills.Exists(known => known.NickName == kill.NickName)) return false;
        kills.Add(kill);
        return true;
    }

    /// <returns>Whether a single hit can do that much.</returns>
    public bool AddDamage(int damage)
    {
        if (damage is < 0 or > MostDamageOfAHit) return false;
        DamageCaused += damage;
        return true;
    }
}
