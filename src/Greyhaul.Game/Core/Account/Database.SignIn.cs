using static Greyhaul.Game.Core.CredentialStore;

namespace Greyhaul.Game.Core;

public sealed partial class Database
{
    public StatusAuthorization CurrentStatusAuthorizationOrRegister { get; private set; }
    public TypeErrorRegister CurrentTypeErrorRegister { get; private set; } = TypeErrorRegister.NULL;

    /// <summary>The last login or registration failed because the server said no, not because it was out of reach.</summary>
    public bool WasRefused { get; private set; }

    private static CredentialStore Credentials => CredentialStore.Current;

    public static string GetLoginUser() => Credentials[Login];

    public static string GetPasswordUser() => Credentials[Password];

    public static string GetEmailUser() => Credentials[Email];

    public static string GetAccessToken() => Credentials[AccessToken];

    public static string GetRefreshToken() => Credentials[CredentialStore.RefreshToken];

    public static bool CheckTokens() => GetAccessToken() != "" && GetRefreshToken() != "";

    public static bool CheckDataPlayer() => GetLoginUser() != "" && GetPasswordUser() != "";

    public static void ClearToken() => Credentials.Delete(AccessToken, CredentialStore.RefreshToken);

    /// <summary>Forgets both records and the account's credentials.</summary>
    public void ClearDataUser()
    {
        ForgetRecords();
        Credentials.Delete(AccountKeys);
    }

    /// <summary>Saves, then leaves nothing of the account on this machine.</summary>
    public void SignOut()
    {
        SaveAll();
        Prefs.DeleteAll();
        ClearDataUser();
    }

    /// <summary>Takes the login that the server has just given the account.</summary>
    public void Rename(string newLogin)
    {
        PublisherAccount.FollowRename(newLogin);
        Credentials.Set((Login, newLogin));
        CurrentPlayerValues?.login = newLogin;
        CurrentPlayerInventory?.login = newLogin;
    }

    /// <summary>Logs in and, with <paramref name="isGetData"/>, starts reading both records.</summary>
    public Routine AuthorizationPlayer(string login, string password, bool isGetData) =>
        Run(SignIn(AuthRequests.LogIn(login, password), login, password, email: null, isGetData));

    /// <summary>Makes an account and starts reading its records.</summary>
    public Routine RegisterNewPlayer(string login, string password, string email) =>
        Run(SignIn(AuthRequests.Register(login, password, email), login, password, email, isGetData: true));

    /// <summary>
    /// Gets a new access token, by a new login if need be, and hands it on: empty when none could be had, as when the server
    /// is out of reach.
    /// </summary>
    public void RefreshToken(Action<string> use) =>
        After(session.Renew(session.Token, RestReply.TokenExpired), () => use(session.Token));

    /// <summary>Posts a form with the access token. If that has expired, it is renewed and the form posted once more.</summary>
    public RestReply PostAsPlayer(string address, params (string Name, string Value)[] form)
    {
        var outcome = new RestReply();
        Run(Steps(session));
        return outcome;

        IEnumerator<Wait> Steps(AccountSession asker)
        {
            if (!asker.HasAccess) yield return asker.Renew(asker.Token, RestReply.Unauthorized);
            string token = asker.Token;
            var reply = Rest.Post(address, form, token);
            yield return reply;
            if (reply.Code == RestReply.TokenExpired)
            {
                yield return asker.Renew(token, reply.Code);
                if (asker.HasAccess) yield return reply = Rest.Post(address, form, asker.Token);
            }
            outcome.Complete(reply.Code, reply.Text);
        }
    }

    /// <summary>Handles the reply to a login or, when there is an <paramref name="email"/>, to a registration.</summary>
    private IEnumerator<Wait> SignIn(RestReply reply, string login, string password, string? email, bool isGetData)
    {
        bool isNew = email is not null;
        CurrentStatusAuthorizationOrRegister = StatusAuthorization.WAITING;
        CurrentTypeErrorRegister = TypeErrorRegister.NULL;
        yield return reply;

        WasRefused = reply.IsRefusal;
        if (!AuthRequests.HasTokens(reply))
        {
            if (WasRefused) Credentials.Delete(AccountKeys);
            CurrentTypeErrorRegister = (reply.Code, isNew) switch
            {
                (RestReply.BadRequest, true) => TypeErrorRegister.USER_LOGIN_REGISTER,
                (RestReply.TooManyRequests, true) => TypeErrorRegister.TOO_MANY_REGISTERS,
                (RestReply.TooManyRequests, false) => TypeErrorRegister.TOO_MANY_ATTEMPTS,
                _ => TypeErrorRegister.NULL,
            };
            CurrentStatusAuthorizationOrRegister = StatusAuthorization.ERROR;
            yield break;
        }

        // Records of another account must not be saved under this one's token.
        if ((CurrentPlayerValues?.login ?? CurrentPlayerInventory?.login) is { } held && (isNew || held != login))
            ForgetRecords();
        AuthRequests.StoreTokens(reply, Credentials, (Email, email ?? GetEmailUser()), (Password, password), (Login, login));
        if (isGetData) GetData();
        CurrentStatusAuthorizationOrRegister = StatusAuthorization.SUCCESS;
    }
}
