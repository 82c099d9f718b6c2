using Greyhaul.Server.Http;
using Greyhaul.Server.Payments;
using Greyhaul.Server.Storage;

namespace Greyhaul.Server.Records;

/// <summary>Who asks for a record: the account of the token, and the login that the request names.</summary>
internal readonly record struct Caller(string AccountId, string Login);

/// <summary>Profile and inventory records in the database.</summary>
internal sealed class RecordStore(Database database, TimeProvider time)
{
    /// <summary>Stands for the revision of a save that names none.</summary>
    private const long Unnumbered = -1;

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Payments are credited here and not when they are paid: the game sends its whole balance with every save,
    /// so a save made before it has seen the new balance would erase the payment.
    /// </summary>
    public Task<StoredProfile> ReadProfileAsync(Caller caller) => AsAsync(caller, async sql =>
    {
        if (await PaymentStore.CollectAsync(sql, caller.AccountId) is > 0 and long paid)
        {
            await sql.ExecuteAsync($"""
                UPDATE profiles SET updated_at = {Now}, revision = revision + 1,
                  premium = CASE WHEN premium + {paid} > {int.MaxValue} THEN {int.MaxValue} ELSE premium + {paid} END
                WHERE account_id = {caller.AccountId}
                """);
        }

        return await sql.FindAsync($"""
            SELECT login, updated_at, money, experience, premium, games, wins, kills, kit_start, purchases, storage_value,
              friends, revision
            FROM profiles JOIN accounts ON id = account_id WHERE id = {caller.AccountId}
            """,
            row => new StoredProfile(row.GetString(0), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1)), new(
                row.GetInt32(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(5), row.GetInt32(6), row.GetInt32(7),
                row.GetBoolean(8), row.GetString(9), row.GetString(10), row.GetString(11)), row.GetInt64(12)))
            ?? throw Refusal.UnusableToken();
    });

    /// <summary>
    /// Keeps the profile unless the stored one has the same or a higher <paramref name="revision"/>. A save without one
    /// always replaces it, as older games expect.
    /// </summary>
    /// <returns>False when a newer profile is stored, which is left as it was.</returns>
    public Task<bool> SaveAsync(Caller caller, Profile profile, long? revision) => AsAsync(caller, async sql =>
    {
        long next = revision ?? Unnumbered;
        return 1 == await sql.ExecuteAsync($"""
            UPDATE profiles SET
              money = {profile.Money}, experience = {profile.Experience}, premium = {profile.Premium},
              games = {profile.Games}, wins = {profile.Wins}, kills = {profile.Kills}, kit_start = {profile.KitStart},
              purchases = {profile.Purchases}, storage_value = {profile.StorageValue}, friends = {profile.Friends},
              updated_at = {Now}, revision = CASE WHEN {next} = {Unnumbered} THEN revision + 1 ELSE {next} END
            WHERE account_id = {caller.AccountId} AND ({next} = {Unnumbered} OR revision < {next})
            """);
    });

    /// <returns>Null until the account's first inventory save.</returns>
    public Task<StoredInventory?> ReadInventoryAsync(Caller caller) => AsAsync(caller, sql => sql.FindAsync(
        $"""
        SELECT login, health, stash, equipment, revision FROM inventories JOIN accounts ON id = account_id
        WHERE id = {caller.AccountId}
        """,
        row => new StoredInventory(
            row.GetString(0), new(row.GetString(1), row.GetString(2), row.GetString(3)), row.GetInt64(4))));

    /// <inheritdoc cref="SaveAsync(Caller, Profile, long?)"/>
    public Task<bool> SaveAsync(Caller caller, Inventory inventory, long? revision) => AsAsync(caller, async sql =>
    {
        long next = revision ?? Unnumbered;
        return 1 == await sql.ExecuteAsync($"""
            INSERT INTO inventories (account_id, health, stash, equipment, revision)
            VALUES ({caller.AccountId}, {inventory.Health}, {inventory.Stash}, {inventory.Equipment},
              CASE WHEN {next} = {Unnumbered} THEN 1 ELSE {next} END)
            ON CONFLICT (account_id) DO UPDATE SET
              health = excluded.health, stash = excluded.stash, equipment = excluded.equipment,
              revision = CASE WHEN {next} = {Unnumbered} THEN inventories.revision + 1 ELSE {next} END
            WHERE {next} = {Unnumbered} OR inventories.revision < {next}
            """);
    });

    /// <summary>Every player, the most experienced first.</summary>
    public Task<List<(string Login, int Experience)>> RankingAsync() => database.ReadAsync(sql => sql.ListAsync(
        $"SELECT login, experience FROM profiles JOIN accounts ON id = account_id ORDER BY experience DESC, id",
        row => (row.GetString(0), row.GetInt32(1))));

    /// <summary>The token decides whose record it is. Nobody's login passes, for it may be from before a rename.</summary>
    private async Task<T> AsAsync<T>(Caller caller, Func<Sql, Task<T>> work)
    {
        // The refusal is thrown out here, because throwing inside would undo a whole group of commits.
        var (refusal, result) = await database.TransactAsync<(Exception?, T?)>(async sql =>
        {
            var known = await sql.ListAsync(
                $"SELECT id FROM accounts WHERE id = {caller.AccountId} OR login = {caller.Login}", row => row.GetString(0));
            if (!known.Contains(caller.AccountId))
                return (Refusal.UnusableToken(), default);
            return known.Count > 1 ? (Refusal.AnotherAccount(), default) : (null, await work(sql));
        });
        return refusal is null ? result! : throw refusal;
    }
}
