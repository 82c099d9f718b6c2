using static Greyhaul.Game.Core.CredentialStore;

namespace Greyhaul.Game.Core;

/// <summary>
/// One account's two records and the tokens that reach them. After a sign-out it lives on unseen, with its own copy of the
/// credentials, until its last saves have arrived.
/// </summary>
internal sealed class AccountSession
{
    public const string LoginField = "login";

    private readonly Database database;
    private CredentialStore credentials = CredentialStore.Current;
    private Routine? renewal;
    private bool hasLeft;

    public AccountSession(Database database)
    {
        this.database = database;
        (Profile, Inventory) = (new(this), new(this));
    }

    public RecordLink<PlayerValues> Profile { get; }
    public RecordLink<PlayerInventory> Inventory { get; }

    public string Login => credentials[CredentialStore.Login];
    public string Token => credentials[AccessToken];
    public bool HasAccess => Token != "";
    public bool HasDueSends => CanSignIn && (Profile.HasDueSend || Inventory.HasDueSend);
    public bool IsOver => hasLeft && !HasDueSends;

    /// <summary>False while saves from before a sign-out of this same account are on their way.</summary>
    public bool MayRead => hasLeft || !database.IsStillSaving(Login);

    private bool CanSignIn => HasAccess || (Login != "" && credentials[Password] != "");

    public static bool IsAboutToken(RestReply reply) =>
        reply.Code is RestReply.Unauthorized or RestReply.PaymentRequired or RestReply.TokenExpired;

    public Routine Run(IEnumerator<Wait> steps) => database.Run(steps);

    public void Leave() => (credentials, hasLeft) = (credentials.Copy(), true);

    /// <summary>
    /// Replaces a token that the server turned down. Callers share one renewal: a refresh token works only once.
    /// </summary>
    public Wait Renew(string refusedToken, int code)
    {
        if (renewal is not { IsRunning: true } && Token == refusedToken)
            renewal = Run(Renewal(refreshFirst: code == RestReply.TokenExpired));
        return Wait.Until(() => renewal is not { IsRunning: true });
    }

    /// <summary>One try at getting a token; without a password, that is up to the player at the login panel.</summary>
    public IEnumerator<Wait> RegainAccess(Backoff backoff)
    {
        yield return Wait.Until(() => CanSignIn || IsOver);
        if (HasAccess || IsOver) yield break;
        yield return Renew(Token, RestReply.Unauthorized);
        if (!HasAccess && CanSignIn) yield return backoff.Next();
    }

    public void ReportSend(StatusChandgeValue status)
    {
        if (!hasLeft) database.CurrentStatusChandgeValue = status;
    }

    public void ReportRead(bool unreadable)
    {
        if (!hasLeft) database.OnRead(unreadable);
    }

    public void ReportForbidden()
    {
        if (!hasLeft) ServerConnect.Expel();
    }

    private IEnumerator<Wait> Renewal(bool refreshFirst)
    {
        if (refreshFirst)
        {
            var refresh = AuthRequests.Refresh(credentials[RefreshToken]);
            yield return refresh;
            if (AuthRequests.StoreTokens(refresh, credentials)) yield break;
            credentials.Delete(RefreshToken);
        }
        credentials.Delete(AccessToken);
        if (!CanSignIn) yield break;

        var login = AuthRequests.LogIn(Login, credentials[Password]);
        yield return login;
        if (AuthRequests.StoreTokens(login, credentials))
        {
            if (!refreshFirst || hasLeft) yield break;
            Profile.Read();
            Inventory.Read();
        }
        else if (login.IsRefusal)
        {
            credentials.Delete(AccountKeys);
            if (!hasLeft) ServerConnect.ErrorAuthorization();
        }
    }
}
