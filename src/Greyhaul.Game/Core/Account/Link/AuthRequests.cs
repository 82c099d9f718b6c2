using static Greyhaul.Game.Core.CredentialStore;

namespace Greyhaul.Game.Core;

/// <summary>The three requests that are answered with a pair of tokens.</summary>
internal static class AuthRequests
{
    private const string PasswordField = "password", MailField = "mail";

    public static RestReply LogIn(string login, string password) =>
        Rest.Post(RestPaths.Login, [(AccountSession.LoginField, login), (PasswordField, password)]);

    public static RestReply Register(string login, string password, string mail) =>
        Rest.Post(RestPaths.Registration, [(AccountSession.LoginField, login), (PasswordField, password), (MailField, mail)]);

    public static RestReply Refresh(string refreshToken) => Rest.Post(RestPaths.RefreshToken, [(RefreshToken, refreshToken)]);

    public static bool HasTokens(RestReply reply) => reply.Fields is { } fields && fields[AccessToken] != "";

    /// <summary>Stores a reply's tokens, and any further values in the same write. False if the reply has none.</summary>
    public static bool StoreTokens(RestReply reply, CredentialStore credentials, params ReadOnlySpan<(string, string)> with)
    {
        if (!HasTokens(reply)) return false;
        var fields = reply.Fields!;
        credentials.Set([(RefreshToken, fields[RefreshToken]), (AccessToken, fields[AccessToken]), .. with]);
        return true;
    }
}
