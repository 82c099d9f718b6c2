namespace Greyhaul.Game.Core;

/// <summary>
/// The player's account: the profile and inventory records, changed here in memory and read from and saved to the server.
/// It lives across scenes.
/// </summary>
public sealed partial class Database : Component, IFinishing
{
    private readonly List<AccountSession> leaving = [];
    private AccountSession session;

    private Database() => session = new(this);

    /// <summary>The world's one database, which the game makes where it starts.</summary>
    public static Database instance => World.Current.Require<Database>($"{nameof(Database)}.{nameof(instance)}");

    /// <summary>Null before the first read and after a sign-out.</summary>
    public PlayerValues? CurrentPlayerValues => session.Profile.Held;

    /// <inheritdoc cref="CurrentPlayerValues"/>
    public PlayerInventory? CurrentPlayerInventory => session.Inventory.Held;

    public StatusChandgeValue CurrentStatusChandgeValue { get; internal set; }

    /// <summary>The profile record has been read since the last <see cref="GetData"/>.</summary>
    public bool isLoadedData => session.Profile.IsLoaded;

    public bool isLoadedInventory => session.Inventory.IsLoaded;

    /// <summary>The server sent a record that makes no sense to this game. It is never saved over.</summary>
    public bool HasUnreadableRecord =>
        session.Profile is { IsUnreadable: true, IsReadDue: false }
        || session.Inventory is { IsUnreadable: true, IsReadDue: false };

    /// <summary>Money or premium currency may have changed: counters listen to this.</summary>
    public Signal MoneyChanged { get; } = new();

    public Signal ExperienceChanged { get; } = new();

    /// <summary>The inventory record is about to be sent: the last moment to write into it.</summary>
    public Signal Saving { get; } = new();

    /// <summary>The stash has been read anew by <see cref="ReloadStoragePlayer"/>.</summary>
    public Signal StorageReloaded { get; } = new();

    /// <summary>The records were dropped; whatever was built from them must be built again at the next lobby entry.</summary>
    public Signal SignedOut { get; } = new();

    bool IFinishing.HasWorkDue => HasDueSends;

    public bool IsReady() => isLoadedData && isLoadedInventory;

    /// <summary>A table as key-value text.</summary>
    public static string GenerateHson(IEnumerable<KeyValuePair<string, string>>? table) => KeyValueText.Write(table ?? []);

    public static string Compress(string text) => PackedText.Pack(text);

    public static string Decompress(string text) => PackedText.Unpack(text);

    internal bool IsStillSaving(string login) => leaving.Exists(old => old.Login == login && old.HasDueSends);

    internal void OnRead(bool unreadable)
    {
        if (unreadable)
        {
            ServerConnect.ReportUnreadableRecord();
            return;
        }
        MoneyChanged.Raise();
        ExperienceChanged.Raise();
    }

    protected override void Awake()
    {
        World.Provide(this);
        World.Closing += SaveAll;
    }

    /// <summary>Makes the world's one database, which lives across scenes.</summary>
    internal static Database Create()
    {
        var node = new Node(nameof(Database));
        node.KeepAcrossScenes();
        return node.Add(new Database());
    }

    /// <summary>Drops the records. Saves that are still due go on in the old account's name.</summary>
    private void ForgetRecords()
    {
        session.Leave();
        leaving.Add(session);
        leaving.RemoveAll(old => old.IsOver);
        session = new(this);
        SignedOut.Raise();
    }
}
