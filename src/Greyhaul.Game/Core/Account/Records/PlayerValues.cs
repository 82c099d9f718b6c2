using System.Globalization;

namespace Greyhaul.Game.Core;

/// <summary>The profile record: currencies, counters, purchases and the storage table. Every field travels as text.</summary>
public sealed class PlayerValues : IAccountRecord<PlayerValues>
{
    /// <summary>How the server writes a storage table that has never been saved.</summary>
    private const string NoTable = "0";

    static string IAccountRecord<PlayerValues>.ReadPath => RestPaths.ReadProfile;
    static string IAccountRecord<PlayerValues>.SavePath => RestPaths.SaveProfile;

    public string login { get; set; } = "";
    public string id { get; private init; } = "";
    public int money { get; set; }
    public int exp { get; set; }

    /// <summary>The premium currency.</summary>
    public int moneyDonat { get; set; }

    /// <summary>Raids started.</summary>
    public int games { get; set; }

    /// <summary>Raids left through an exit.</summary>
    public int wins { get; set; }

    public int kills { get; set; }

    /// <summary>The starting kit has been given.</summary>
    public bool kitStart { get; set; }

    /// <summary>The names of bought things, each followed by a dot.</summary>
    public string playerPurchases { get; set; } = "";

    /// <summary>The server's time of the last change, as in 2024-05-01T13:45:00.000Z.</summary>
    public string updatedAt { get; private init; } = "";

    /// <summary><see cref="TableStorage"/> as text.</summary>
    public string storageValue
    {
        get => storageText ??= KeyValueText.Write(table);
        private set => storageText = value;
    }

    /// <summary>Kept by the server and sent back unchanged.</summary>
    public string friends { get; private init; } = "";

    /// <summary>Fractions, missions, shelter modules, skills and the daily reward keep their values here.</summary>
    public IReadOnlyDictionary<string, string> TableStorage => table;

    bool IAccountRecord<PlayerValues>.IsSendable => true;

    private OrderedDictionary<string, string> table = [];

    /// <summary>Null from a change of the table until the text is next needed: in a fight it changes with every hit.</summary>
    private string? storageText = "";

    /// <exception cref="FormatException">The reply is not a profile record.</exception>
    public static PlayerValues Read(string reply)
    {
        var fields = JsonFields.Read(reply);
        string storage = fields[nameof(storageValue)] is var text and not NoTable ? text : "";
        return new()
        {
            login = fields[nameof(login)],
            id = fields[nameof(id)],
            money = Counter(nameof(money)),
            exp = Counter(nameof(exp)),
            moneyDonat = Counter(nameof(moneyDonat)),
            games = Counter(nameof(games)),
            wins = Counter(nameof(wins)),
            kills = Counter(nameof(kills)),
            kitStart = bool.Parse(fields.Text(nameof(kitStart), bool.FalseString)),
            playerPurchases = fields[nameof(playerPurchases)],
            updatedAt = fields[nameof(updatedAt)],
            friends = fields[nameof(friends)],
            storageValue = storage,
            table = KeyValueText.Read(storage),
        };

        int Counter(string name) => int.TryParse(fields.Text(name, "0"), CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"The field {name} is no number.");
    }

    public (string Name, string Value)[] ToForm() =>
    [
        (nameof(money), Text(money)), (nameof(kills), Text(kills)), (nameof(wins), Text(wins)), (nameof(games), Text(games)),
        (nameof(moneyDonat), Text(moneyDonat)), (nameof(exp), Text(exp)), (nameof(kitStart), kitStart ? "true" : "false"),
        (nameof(playerPurchases), playerPurchases), (nameof(storageValue), storageValue), (nameof(friends), friends),
    ];

    /// <summary>A sum that stops at the ends of the counters' range.</summary>
    internal static int Add(int counter, long amount) => (int)Math.Clamp(counter + amount, int.MinValue, int.MaxValue);

    internal void Store(string key, string value)
    {
        KeyValueText.Set(table, key, value);
        storageText = null;
    }

    PlayerValues IAccountRecord<PlayerValues>.Snapshot()
    {
        // The copy shares the table, so its text must be written before that changes again.
        storageText = storageValue;
        return (PlayerValues)MemberwiseClone();
    }

    bool IAccountRecord<PlayerValues>.DiffersFrom(PlayerValues snapshot) => !ToForm().SequenceEqual(snapshot.ToForm());

    // Counters carry their difference over, so that a payment credited by the read and a purchase made meanwhile both count.
    PlayerValues IAccountRecord<PlayerValues>.Rebase(PlayerValues known, PlayerValues read)
    {
        read.money = Add(read.money, (long)money - known.money);
        read.exp = Add(read.exp, (long)exp - known.exp);
        read.moneyDonat = Add(read.moneyDonat, (long)moneyDonat - known.moneyDonat);
        read.games = Add(read.games, (long)games - known.games);
        read.wins = Add(read.wins, (long)wins - known.wins);
        read.kills = Add(read.kills, (long)kills - known.kills);
        if (kitStart != known.kitStart) read.kitStart = kitStart;
        if (playerPurchases != known.playerPurchases) read.playerPurchases = playerPurchases;
        if (storageValue != known.storageValue) (read.storageValue, read.table) = (storageValue, table);
        return read;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
