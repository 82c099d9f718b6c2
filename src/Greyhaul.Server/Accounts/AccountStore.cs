using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Greyhaul.Server.Storage;

namespace Greyhaul.Server.Accounts;

internal sealed record Account(string Id, string Login, string PasswordHash);

/// <summary>A signed-in account with the refresh token that continues it.</summary>
internal sealed record Session(string AccountId, string RefreshToken);

/// <summary>Accounts, their refresh tokens and the signing key, in the database.</summary>
internal sealed class AccountStore(Database database, TimeProvider time)
{
    private const long RefreshSeconds = 30 * TimeSpan.SecondsPerDay;
    private const int SecretBytes = 32;

    /// <summary>
    /// How long a login read for a greeting is used again without asking the database. A rename on this server is seen at
    /// once; one made through another server on the same database is seen within this time.
    /// </summary>
    private static readonly TimeSpan LoginMemory = TimeSpan.FromSeconds(1);

    private const int MostLoginsRemembered = 10_000;

    /// <summary>Logins by account id, with when they were read: a flood of greetings with one token reads one row a second.</summary>
    private readonly ConcurrentDictionary<string, (string Login, long ReadAt)> recentLogins = new();

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The first server on a database makes the key, and every later one finds it there. A new key for accounts that exist
    /// would let anyone claim their logins anew, so a lost or damaged one stops the start.
    /// </summary>
    /// <exception cref="StartupException">There are accounts but no usable key.</exception>
    public async Task<byte[]> SigningKeyAsync()
    {
        string? key = await database.TransactAsync(async sql =>
        {
            await sql.ExecuteAsync($"""
                INSERT INTO secrets (name, value) SELECT 'signing-key', {NewSecret()} WHERE NOT EXISTS (SELECT 1 FROM accounts)
                ON CONFLICT DO NOTHING
                """);
            return await sql.FindTextAsync($"SELECT value FROM secrets WHERE name = 'signing-key'");
        });
        if (key is null)
        {
            throw new StartupException(
                "The database holds accounts but not the key that signs their tokens; restore it from a backup.");
        }
        return Base64Url.IsValid(key, out int length) && length >= SecretBytes
            ? Base64Url.DecodeFromChars(key)
            : throw new StartupException("The key that signs tokens is damaged; restore the database from a backup.");
    }

    public Task<Account?> FindByLoginAsync(string login) =>
        FindAsync($"SELECT id, login, password_hash FROM accounts WHERE login = {login}");

    public Task<Account?> FindByIdAsync(string id) => FindAsync($"SELECT id, login, password_hash FROM accounts WHERE id = {id}");

    /// <summary>The account's login as it was at most a second ago, or null when there is no such account.</summary>
    public async Task<string?> LoginOfAsync(string id)
    {
        long now = time.GetTimestamp();
        if (recentLogins.TryGetValue(id, out var known) && time.GetElapsedTime(known.ReadAt, now) < LoginMemory)
            return known.Login;
        if (await FindByIdAsync(id) is not { } account)
            return null;
        if (recentLogins.Count >= MostLoginsRemembered)
            recentLogins.Clear();
        recentLogins[id] = (account.Login, now);
        return account.Login;
    }

    /// <returns>Null when the login is taken.</returns>
    public Task<Session?> RegisterAsync(string login, string passwordHash, string mail) => database.TransactAsync(async sql =>
    {
        string id = Guid.CreateVersion7().ToString("N");
        int added = await sql.ExecuteAsync($"""
            INSERT INTO accounts (id, login, login_key, password_hash, mail)
            VALUES ({id}, {login}, {LoginRule.Key(login)}, {passwordHash}, {mail})
            ON CONFLICT DO NOTHING
            """);
        if (added == 0)
            return null;
        await sql.ExecuteAsync($"INSERT INTO profiles (account_id, updated_at) VALUES ({id}, {Now})");
        return await StartSessionAsync(sql, id);
    });

    public Task<Session> SignInAsync(string accountId) => database.TransactAsync(sql => StartSessionAsync(sql, accountId));

    /// <summary>Trades a refresh token for a new one. Each works once.</summary>
    public Task<Session?> RefreshAsync(string token) => database.TransactAsync(async sql =>
    {
        string? accountId = await sql.FindTextAsync(
            $"DELETE FROM refresh_tokens WHERE hash = {Digest(token)} AND expires_at > {Now} RETURNING account_id");
        return accountId is null ? null : await StartSessionAsync(sql, accountId);
    });

    /// <returns>False when the login is taken.</returns>
    public async Task<bool> RenameAsync(string accountId, string login)
    {
        try
        {
            await database.TransactAsync(sql => sql.ExecuteAsync(
                $"UPDATE accounts SET login = {login}, login_key = {LoginRule.Key(login)} WHERE id = {accountId}"));
            recentLogins.TryRemove(accountId, out _);
            return true;
        }
        catch (DbException error) when (database.IsDuplicate(error))
        {
            return false;
        }
    }

    /// <summary>
    /// Gives its key to each login from before there were keys, unless an older login already has that key: such twins keep
    /// signing in, and no third can join them.
    /// </summary>
    public async Task KeyOldLoginsAsync()
    {
        for (int tries = 1; ; tries++)
        {
            try
            {
                await database.TransactAsync(async sql =>
                {
                    var unkeyed = await sql.ListAsync(
                        $"SELECT id, login FROM accounts WHERE login_key IS NULL ORDER BY id",
                        row => (Id: row.GetString(0), Login: row.GetString(1)));
                    if (unkeyed.Count == 0)
                        return 0;
                    var taken = (await sql.ListAsync(
                        $"SELECT login_key FROM accounts WHERE login_key IS NOT NULL", row => row.GetString(0))).ToHashSet();
                    foreach (var (id, login) in unkeyed)
                    {
                        if (taken.Add(LoginRule.Key(login)))
                            await sql.ExecuteAsync($"UPDATE accounts SET login_key = {LoginRule.Key(login)} WHERE id = {id}");
                    }
                    return unkeyed.Count;
                });
                return;
            }
            catch (DbException error) when (database.IsDuplicate(error) && tries < 3)
            {
                // A player of another server sharing the database took one of those keys meanwhile.
            }
        }
    }

    private Task<Account?> FindAsync(FormattableString query) =>
        database.ReadAsync(sql => sql.FindAsync(query, row => new Account(row.GetString(0), row.GetString(1), row.GetString(2))));

    private async Task<Session> StartSessionAsync(Sql sql, string accountId)
    {
        string token = NewSecret();
        await sql.ExecuteAsync($"DELETE FROM refresh_tokens WHERE account_id = {accountId} AND expires_at <= {Now}");
        await sql.ExecuteAsync($"""
            INSERT INTO refresh_tokens (hash, account_id, expires_at)
            VALUES ({Digest(token)}, {accountId}, {Now + RefreshSeconds})
            """);
        return new(accountId, token);
    }

    private static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes));

    private static string Digest(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
