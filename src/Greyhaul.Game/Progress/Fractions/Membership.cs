using Greyhaul.Game.Core;

namespace Greyhaul.Game.Progress;

/// <summary>Where the player stands with the fractions, as the profile's storage table has it.</summary>
public static class Membership
{
    public const string JoinedKey = "frac_a";

    /// <summary>Stands under <see cref="JoinedKey"/> while the player belongs to no fraction.</summary>
    public const string None = "pmc";

    public static Fraction? Joined
    {
        get
        {
            var database = Database.instance;
            if (database.GetValueStorage(JoinedKey) == "") database.SetValueStorage(JoinedKey, None);
            string name = database.GetValueStorage(JoinedKey);
            return MissionsManager.instance.Fractions.FirstOrDefault(fraction => fraction.AssetName == name);
        }
        set => Database.instance.SetValueStorage(JoinedKey, value?.AssetName ?? None);
    }

    extension(Fraction fraction)
    {
        public bool IsJoined => Joined == fraction;

        /// <summary>In tenths of a point.</summary>
        public int Reputation
        {
            get => StorageTable.GetInt(ReputationKey(fraction));
            set => StorageTable.SetInt(ReputationKey(fraction), value);
        }

        public int CompletedMissions
        {
            get => StorageTable.GetInt(CompletedKey(fraction));
            set => StorageTable.SetInt(CompletedKey(fraction), value);
        }

        /// <summary>The current mission's reward items that were handed over before the stash ran full.</summary>
        public int RewardItemsGiven
        {
            get => StorageTable.GetInt(GivenKey(fraction));
            set => StorageTable.SetInt(GivenKey(fraction), value);
        }

        /// <summary>Null once the chain is complete.</summary>
        public Mission? CurrentMission => fraction.AllMissions.ElementAtOrDefault(fraction.CompletedMissions);
    }

    private static string ReputationKey(Fraction fraction) => $"{fraction.AssetName}_REP";

    private static string CompletedKey(Fraction fraction) => $"{fraction.AssetName}_COM_M";

    private static string GivenKey(Fraction fraction) => $"{fraction.AssetName}_GIVEN";
}
