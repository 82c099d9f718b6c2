using Greyhaul.Server.Http;
using Greyhaul.Server.Payments;
using Greyhaul.Server.Storage;

namespace Greyhaul.Server.Records;

/// <summary>Who asks for a record: the account of the token, and the login that the request names.</summary>
internal readonly record struct Caller(string AccountId, string Login);

/// <summary>Profile and inventory records in the database.</summary>
internal sealed class RecordStore(Database database, TimeProvider time)
{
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
                UPDATE profiles SET updated_at = {Now},
                  premium = CASE WHEN premium + {paid} > {int.MaxValue} THEN {int.MaxValue} ELSE premium + {paid} END
                WHERE account_id = {caller.AccountId}
                """);
        }

        return await sql.FindAsync($"""
            SELECT login, updated_at, money, experience, premium, games, wins, kills, kit_start, purchases, storage_value, friends
            FROM profiles JOIN accounts ON id = account_id WHERE id = {caller.AccountId}
            """,
            row => new StoredProfile(row.GetString(0), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1)), new(
                row.GetInt32(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(5), row.GetInt32(6), row.GetInt32(7),
                row.GetBoolean(8), row.GetString(9), row.GetString(10), row.GetString(11))))
            ?? throw Refusal.UnusableToken();
    });

    public Task SaveAsync(Caller caller, Profile profile) => AsAsync(caller, sql => sql.ExecuteAsync($"""
        UPDATE profiles SET
          money = {profile.Money}, experience = {profile.Experience}, premium = {profile.Premium},
          games = {profile.Games}, wins = {profile.Wins}, kills = {profile.Kills}, kit_start = {profile.KitStart},
          purchases = {profile.Purchases}, storage_value = {profile.StorageValue}, friends = {profile.Friends},
          updated_at = {Now}
        WHERE account_id = {caller.AccountId}
        """));

    /// <returns>Null until the account's first inventory save.</returns>
    public Task<StoredInventory?> ReadInventoryAsync(Caller caller) => AsAsync(caller, sql => sql.FindAsync(
        $"SELECT login, health, stash, equipment FROM inventories JOIN accounts ON id = account_id WHERE id = {caller.AccountId}",
        row => new StoredInventory(row.GetString(0), new(row.GetString(1), row.GetString(2), row.GetString(3)))));

    public Task SaveAsync(Caller caller, Inventory inventory) => AsAsync(caller, sql => sql.ExecuteAsync($"""
        INSERT INTO inventories (account_id, health, stash, equipment)
        VALUES ({caller.AccountId}, {inventory.Health}, {inventory.Stash}, {inventory.Equipment})
        ON CONFLICT (account_id) DO UPDATE SET health = excluded.health, stash = excluded.stash, equipment = excluded.equipment
        """));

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
