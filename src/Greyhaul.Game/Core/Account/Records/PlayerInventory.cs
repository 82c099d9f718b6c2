namespace Greyhaul.Game.Core;

/// <summary>The inventory record: the body state, the stash and the worn equipment. The last two travel packed.</summary>
public sealed class PlayerInventory : IAccountRecord<PlayerInventory>
{
    /// <summary>The server's reply for an account that has never saved one.</summary>
    private const string NoRecord = "null";

    private OrderedDictionary<string, string> healthTable = [];

    static string IAccountRecord<PlayerInventory>.ReadPath => RestPaths.ReadInventory;
    static string IAccountRecord<PlayerInventory>.SavePath => RestPaths.SaveInventory;

    public string login { get; set; } = "";

    /// <summary>The body state: <see cref="TableHealth"/> as text.</summary>
    public string health { get; set; } = "";

    /// <summary>The stash's layout.</summary>
    public string storage { get; set; } = "";

    /// <summary>The equipment record.</summary>
    public string invenotory { get; set; } = "";

    public IReadOnlyDictionary<string, string> TableHealth => healthTable;

    /// <summary>Values that last until the record is read again; they are never sent.</summary>
    public OrderedDictionary<string, string> TableInvenotory { get; private init; } = [];

    public bool IsSendable => health != "" && storage != "" && invenotory != "";

    private (string, string, string) Texts => (health, storage, invenotory);

    /// <exception cref="FormatException">The reply is not an inventory record.</exception>
    public static PlayerInventory Read(string reply)
    {
        if (reply == NoRecord) return new();
        var fields = JsonFields.Read(reply);
        string equipment = PackedText.Unpack(fields[nameof(invenotory)]);
        return new()
        {
            login = fields[nameof(login)],
            health = fields[nameof(health)],
            storage = PackedText.Unpack(fields[nameof(storage)]),
            invenotory = equipment,
            healthTable = KeyValueText.Read(fields[nameof(health)]),
            TableInvenotory = KeyValueText.Read(equipment, lenient: true),
        };
    }

    public (string Name, string Value)[] ToForm() =>
    [
        (nameof(health), health),
        (nameof(storage), PackedText.Pack(storage)),
        (nameof(invenotory), PackedText.Pack(invenotory)),
    ];

    internal void StoreHealth(string key, string value)
    {
        KeyValueText.Set(healthTable, key, value);
        health = KeyValueText.Write(healthTable);
    }

    PlayerInventory IAccountRecord<PlayerInventory>.Snapshot() => (PlayerInventory)MemberwiseClone();

    bool IAccountRecord<PlayerInventory>.DiffersFrom(PlayerInventory snapshot) => Texts != snapshot.Texts;

    // Items move between the stash and the equipment, so mixing the texts of two copies would double or lose some.
    PlayerInventory IAccountRecord<PlayerInventory>.Rebase(PlayerInventory known, PlayerInventory read)
    {
        if (Texts != known.Texts) return this;
        if (read.Texts != ("", "", "")) return read;
        (health, storage, invenotory) = read.Texts;
        return this;
    }
}
