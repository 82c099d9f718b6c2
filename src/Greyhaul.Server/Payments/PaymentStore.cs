using System.Security.Cryptography;
using Greyhaul.Server.Storage;

namespace Greyhaul.Server.Payments;

/// <summary>A payment is open until it is paid or cancelled; a paid one becomes credited. The names are stored.</summary>
internal enum PaymentState { Open, Paid, Cancelled, Credited }

/// <param name="Amount">The premium currency that it buys.</param>
/// <param name="ReturnUrl">Where the browser goes afterwards; empty for nowhere.</param>
internal sealed record Payment(string Id, int Amount, string ReturnUrl, PaymentState State);

/// <summary>Sandbox payments in the database.</summary>
internal sealed class PaymentStore(Database database, TimeProvider time)
{
    /// <summary>Marks an account's paid payments as credited and returns their sum, for the same transaction to add.</summary>
    public static async Task<long> CollectAsync(Sql sql, string accountId) => (await sql.ListAsync($"""
        UPDATE payments SET state = {nameof(PaymentState.Credited)}
        WHERE account_id = {accountId} AND state = {nameof(PaymentState.Paid)} RETURNING amount
        """, row => (long)row.GetInt32(0))).Sum();

    /// <returns>The payment's id. It can't be guessed, and is all that the browser needs to show.</returns>
    public async Task<string> CreateAsync(string accountId, int amount, string returnUrl)
    {
        string id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        await database.TransactAsync(sql => sql.ExecuteAsync($"""
            INSERT INTO payments (id, account_id, amount, return_url, state, created_at)
            VALUES ({id}, {accountId}, {amount}, {returnUrl}, {nameof(PaymentState.Open)}, {time.GetUtcNow().ToUnixTimeSeconds()})
            """));
        return id;
    }

    public Task<Payment?> FindAsync(string id) => database.TransactAsync(sql => sql.FindAsync(
        $"SELECT amount, return_url, state FROM payments WHERE id = {id}",
        row => new Payment(id, row.GetInt32(0), row.GetString(1), Enum.Parse<PaymentState>(row.GetString(2)))));

    /// <summary>Pays or cancels an open payment. The first answer stands.</summary>
    public Task CloseAsync(string id, PaymentState outcome) => database.TransactAsync(sql => sql.ExecuteAsync(
        $"UPDATE payments SET state = {outcome.ToString()} WHERE id = {id} AND state = {nameof(PaymentState.Open)}"));
}
