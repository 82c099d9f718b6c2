/*
 * Serves the HTTP routes by which the game reads and saves a profile and an inventory, and a
 * plain-text ranking. Map ties each route to its handler. The four record handlers first go
 * through ReceiveAsync, which requires a token and gathers the fields, then hand a Caller to
 * RecordStore and turn its answer into a reply or a thrown refusal.
 */
using System.Globalization;
using Greyhaul.Server.Accounts;
using Greyhaul.Server.Http;

namespace Greyhaul.Server.Records;

/// <summary>Reading and saving an account's two records, and the leaderboard that is made from them.</summary>
internal sealed class RecordEndpoints(RecordStore records, AccessTokens tokens)
{
    /// <summary>A save's number, raised with every save its sender makes; a read tells the stored one.</summary>
    private const string Revision = "revision";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("player/read", ReadProfileAsync);
        routes.MapGet("player/inventory/read", ReadInventoryAsync);
        routes.MapPost("player/save", SaveProfileAsync);
        routes.MapPost("player/inventory/save", SaveInventoryAsync);
        routes.MapGet("ORVEX/Leaderboard.php", ListPlayersAsync);
    }

    private async Task ReadProfileAsync(HttpContext context)
    {
        var (caller, _) = await ReceiveAsync(context);
        var profile = await records.ReadProfileAsync(caller);
        // The "s" format writes no zone or fraction. The fixed ending holds because the store
        // builds UpdatedAt from whole Unix seconds, so its offset is zero.
        string updatedAt = profile.UpdatedAt.ToString("s", CultureInfo.InvariantCulture) + ".000Z";
        await context.ReplyJsonAsync(
            [(Fields.Login, profile.Login), ("id", caller.AccountId), ("updatedAt", updatedAt), .. profile.Values.ToFields(),
                (Revision, profile.Revision)]);
    }

    private async Task ReadInventoryAsync(HttpContext context)
    {
        var (caller, _) = await ReceiveAsync(context);
        var inventory = await records.ReadInventoryAsync(caller);
        // An account that has never saved an inventory gets a null reply, not an error.
        await context.ReplyJsonAsync(
            inventory is null
                ? null
                : [(Fields.Login, inventory.Login), .. inventory.Values.ToFields(), (Revision, inventory.Revision)]);
    }

    private async Task SaveProfileAsync(HttpContext context)
    {
        var (caller, form) = await ReceiveAsync(context);
        // False means nothing was written. An equal number is refused too: with 7 stored, a save
        // numbered 7 fails and 8 passes.
        if (!await records.SaveAsync(caller, Profile.From(form), RevisionOf(form)))
            throw Refusal.NewerSaveStored();
    }

    private async Task SaveInventoryAsync(HttpContext context)
    {
        var (caller, form) = await ReceiveAsync(context);
        if (!await records.SaveAsync(caller, Inventory.From(form), RevisionOf(form)))
            throw Refusal.NewerSaveStored();
    }

    private async Task ListPlayersAsync(HttpContext context)
    {
        var players = await records.RankingAsync();
        // Every entry ends with the separator, the last one too, as in ann<_>50<|>bob<_>20<|>. No
        // players give an empty text.
        await context.ReplyTextAsync(string.Concat(players.Select(player => $"{player.Login}<_>{player.Experience}<|>")));
    }

    /// <summary>
    /// A save without a number gives null, which the store lets through unconditionally.
    /// NumberStyles.None takes digits only, so "+5" and " 5" are malformed, and so is 0.
    /// </summary>
    private static long? RevisionOf(Fields form) => form.Optional(Revision) is not { } text
        ? null
        : long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long number) && number > 0
            ? number
            : throw Refusal.Malformed(Revision);

    private async Task<(Caller, Fields)> ReceiveAsync(HttpContext context)
    {
        // The token is checked before a form is read. The login is only what the request claims;
        // RecordStore compares it with the account.
        string accountId = await tokens.RequireAccountAsync(context);
        var fields = HttpMethods.IsPost(context.Request.Method) ? await Fields.OfFormAsync(context) : Fields.OfQuery(context);
        return (new(accountId, fields.Text(Fields.Login)), fields);
    }
}
