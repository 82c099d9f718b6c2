using Greyhaul.Server.Http;

namespace Greyhaul.Server.Records;

/// <summary>The part of a profile record that the game writes: currencies, counters, purchases and its table of values.</summary>
internal sealed record Profile(
    int Money, int Experience, int Premium, int Games, int Wins, int Kills,
    bool KitStart, string Purchases, string StorageValue, string Friends)
{
    public static Profile From(Fields form) => new(
        form.Integer(Key.Money), form.Integer(Key.Experience), form.Integer(Key.Premium),
        form.Integer(Key.Games), form.Integer(Key.Wins), form.Integer(Key.Kills),
        form.Truth(Key.KitStart), form.Text(Key.Purchases), form.Text(Key.StorageValue), form.Text(Key.Friends));

    public (string, object)[] ToFields() =>
    [
        (Key.Money, Money), (Key.Experience, Experience), (Key.Premium, Premium),
        (Key.Games, Games), (Key.Wins, Wins), (Key.Kills, Kills), (Key.KitStart, KitStart ? "true" : "false"),
        (Key.Purchases, Purchases), (Key.StorageValue, StorageValue), (Key.Friends, Friends),
    ];

    /// <summary>The names of the record's fields, as the game sends and reads them.</summary>
    private static class Key
    {
        public const string Money = "money", Experience = "exp", Premium = "moneyDonat";
        public const string Games = "games", Wins = "wins", Kills = "kills", KitStart = "kitStart";
        public const string Purchases = "playerPurchases", StorageValue = "storageValue", Friends = "friends";
    }
}

/// <summary>A profile with what the server knows about it.</summary>
internal sealed record StoredProfile(string Login, DateTimeOffset UpdatedAt, Profile Values, long Revision);
