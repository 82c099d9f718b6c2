/*
 * Serves four POST routes that read a form, check it and either throw a Refusal or finish the
 * request. Registration, login and refresh each obtain a Session from the account store and end in
 * ReplyAsync, which signs an access token for its account id and sends it with the session's
 * refresh token. Renaming instead starts from the caller's access token, asks for the password
 * again and issues no tokens, since the ones in use name the account by id.
 */
using Greyhaul.Server.Http;

namespace Greyhaul.Server.Accounts;

/// <summary>Registration, login, token refresh and the name change.</summary>
internal sealed class AccountEndpoints(
    AccountStore accounts, AccessTokens tokens, Passwords passwords, RegistrationLimit registrations)
{
    private const string Password = "password";
    private const string RefreshToken = "refreshToken";
    private const int LongestMail = 254;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("auth/registration", RegisterAsync);
        routes.MapPost("auth/login", LogInAsync);
        routes.MapPost("auth/refresh-token", RefreshAsync);
        routes.MapPost("auth/change-login", RenameAsync);
    }

    private async Task RegisterAsync(HttpContext context)
    {
        var form = await Fields.OfFormAsync(context);
        string login = form.Text(Fields.Login);
        if (!LoginRule.Allows(login))
            throw Refusal.LoginUnavailable();
        // The password needs 1 to 256 characters; the mail may be empty but not null.
        if (form.Optional(Password) is not { Length: > 0 and <= Passwords.Longest } password
            || form.Optional("mail") is not { Length: <= LongestMail } mail)
            throw Refusal.BadRegistration();

        var caller = context.Connection.RemoteIpAddress;
        // Taken before the slow hash and the insert, so a caller over the limit costs neither, and
        // simultaneous requests can't share one place.
        if (!registrations.TryTake(caller))
            throw Refusal.TooManyRegistrations();
        if (await accounts.RegisterAsync(login, passwords.Hash(password), mail) is not { } session)
        {
            registrations.GiveBack(caller);
            throw Refusal.LoginUnavailable();
        }
        await ReplyAsync(context, session);
    }

    private async Task LogInAsync(HttpContext context)
    {
        var form = await Fields.OfFormAsync(context);
        string password = form.Text(Password);
        // Answering at once for an unknown login gives nothing away: the leaderboard lists them all.
        var account = await accounts.FindByLoginAsync(form.Text(Fields.Login)) ?? throw Refusal.WrongCredentials();
        // Throws on a wrong password or too many attempts, so no session is started before this
        // passes.
        passwords.Require(account, password, context.Connection.RemoteIpAddress);
        await ReplyAsync(context, await accounts.SignInAsync(account.Id));
    }

    private async Task RefreshAsync(HttpContext context)
    {
        var form = await Fields.OfFormAsync(context);
        // The store deletes the presented token as it creates the next, so sending the same one
        // twice gets a refusal the second time.
        await ReplyAsync(context, await accounts.RefreshAsync(form.Text(RefreshToken)) ?? throw Refusal.WrongCredentials());
    }

    private async Task RenameAsync(HttpContext context)
    {
        string accountId = await tokens.RequireAccountAsync(context);
        var form = await Fields.OfFormAsync(context);
        // Only a login belonging to a different account is refused; one that matches nobody
        // passes, because the token decides which account is renamed.
        if (await accounts.FindByLoginAsync(form.Text(Fields.Login)) is { } named && named.Id != accountId)
            throw Refusal.AnotherAccount();

        var account = await accounts.FindByIdAsync(accountId) ?? throw Refusal.UnusableToken();
        passwords.Require(account, form.Text(Password), context.Connection.RemoteIpAddress);
        string newLogin = form.Text("newLogin");
        // Changing only letter case, as from "ann" to "Ann", keeps the account's own key and so
        // doesn't clash with itself.
        if (!LoginRule.Allows(newLogin) || !await accounts.RenameAsync(accountId, newLogin))
            throw Refusal.NewLoginUnavailable();
    }

    private Task ReplyAsync(HttpContext context, Session session) => context.ReplyJsonAsync(
        ("accessToken", tokens.Issue(session.AccountId)), ("success", "true"), (RefreshToken, session.RefreshToken));
}
