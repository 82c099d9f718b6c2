namespace Greyhaul.Game.Core;

// Signing in with what is stored, and what becomes of a sign-in that ends.
public sealed partial class ServerConnect
{
    private const string LabelAuth = "Loader.Auth", LabelAuthReady = "Loader.AuthReady", TryLater = "Loader.TryLater";
    private const string LabelRegistering = "Warnings.RegWait", LabelRegistered = "Warnings.RegSucces";

    /// <summary>New accounts are counted per address over the last hour, so an hour from now one is sure to be free.</summary>
    private const string TooManyRegistrations = "SmallInfo.TooManyRegistrations";

    /// <summary>Wrong passwords are counted for a few minutes, and meanwhile even the right one waits.</summary>
    private const string TooManyAttempts = "SmallInfo.TooManyAttempts";

    /// <summary>The routine that is taking the player to the lobby. It deals with its own failures.</summary>
    private Routine? signingIn;

    private static Database Account => Database.instance;
    private static bool IsSignedIn => Account.CurrentStatusAuthorizationOrRegister == StatusAuthorization.SUCCESS;
    private bool IsSigningIn => signingIn is { IsRunning: true };

    /// <summary>What to tell of a refusal that only time will lift, or null when the last one was not of that kind.</summary>
    private static string? WaitReason => Account.CurrentTypeErrorRegister switch
    {
        TypeErrorRegister.TOO_MANY_REGISTERS => TooManyRegistrations,
        TypeErrorRegister.TOO_MANY_ATTEMPTS => TooManyAttempts,
        _ => null,
    };

    /// <summary>The server refused the stored password: back to the menu, and there to the login panel.</summary>
    public static void ErrorAuthorization()
    {
        if (Instance is not { } connect) World.Current.Scenes.Load(SceneNames.MenuIndex);
        else if (!connect.IsSigningIn) connect.signingIn = connect.Run(connect.ShowAuthError());
    }

    /// <summary>Saves, forgets the account on this machine and, in the menu, shows the login panel.</summary>
    public static void SignOutAccount()
    {
        Account.SignOut();
        Instance?.ShowLoginPanel();
    }

    /// <summary>
    /// Signs in with what is stored, making the account if need be; with nothing stored, shows the login panel.
    /// </summary>
    public void AuthenticateAtPlayGames() => SignInOrAsk(Authenticate);

    /// <summary>The same, except that it never makes an account.</summary>
    public void StartConnectAllServices() => SignInOrAsk(() =>
        Database.CheckTokens() ? EnterWithTokens() : AutoAuthorization(Database.GetLoginUser(), Database.GetPasswordUser()));

    /// <summary>The server says that the stored login is someone else's.</summary>
    internal static void Expel()
    {
        PanelSmallInfo.Say("SmallInfo.AuthFailed");
        SignOutAccount();
        World.Current.Quit();
    }

    internal static void ReportUnreadableRecord()
    {
        if (Instance is not { IsSigningIn: true }) PanelSmallInfo.Say(StartupWarning.Unreadable);
    }

    private void SignInOrAsk(Func<IEnumerator<Wait>> steps)
    {
        if (IsSigningIn) return;
        bool isKnown = Database.CheckTokens() || Database.CheckDataPlayer();
        signingIn = isKnown ? Run(steps()) : After(Wait.RealSeconds(1.5f), ShowLoginPanel);
    }

    private IEnumerator<Wait> Authenticate()
    {
        // Taken now, since a refusal deletes them from the store.
        var (login, password, email) = (Database.GetLoginUser(), Database.GetPasswordUser(), Database.GetEmailUser());
        yield return Wait.Seconds(0.1f);
        if (Database.CheckTokens())
        {
            yield return Run(EnterWithTokens());
            if (IsInLobby || Account.HasUnreadableRecord) yield break;
        }

        // Once the server has failed, the label says so until a try goes through.
        for (var (backoff, hasFailed) = (new Backoff(), false); ; hasFailed = true)
        {
            if (!hasFailed) ShowLoading(LabelAuth);
            yield return Account.AuthorizationPlayer(login, password, isGetData: true);
            bool isNew = Account.WasRefused;
            if (isNew)
            {
                if (!hasFailed) ShowLoading(LabelRegistering);
                yield return Account.RegisterNewPlayer(login, password, email);
            }
            if (IsSignedIn) yield return Run(EnterWhenRead(isNew ? LabelRegistered : LabelAuthReady));
            else if (Account.WasRefused) yield return Run(ShowAuthError());
            else
            {
                ShowLoading(WaitReason ?? TroubleNotice.ServerLost);
                yield return backoff.Next();
                continue;
            }
            yield break;
        }
    }

    private IEnumerator<Wait> EnterWithTokens()
    {
        Account.GetData();
        return EnterWhenRead(LabelAuth);
    }

    /// <summary>
    /// Opens the lobby once both records are here. It ends without that if one is unreadable or the login is refused.
    /// </summary>
    private IEnumerator<Wait> EnterWhenRead(string label)
    {
        ShowLoading(label);
        yield return Wait.RealSeconds(1);
        ShowLoading("Loader.GetProfile");
        yield return Wait.Until(() => Account.IsReady() || Account.HasUnreadableRecord || Database.GetLoginUser() == "");
        if (Account.HasUnreadableRecord)
        {
            StopLoading();
            warning.Say(StartupWarning.Unreadable);
        }
        else if (!Account.IsReady())
        {
            ShowLoginPanel();
        }
        else
        {
            ShowLoading("Loader.ServerConnect");
            yield return Run(ConnectNetplay());
            yield return Wait.RealSeconds(0.5f);
            ShowLoading("Loader.GetProfileReady");
            yield return Wait.RealSeconds(0.5f);
            OpenPanelLobby();
        }
    }

    private IEnumerator<Wait> ShowAuthError(string toast = "Loader.LogAndPassEx")
    {
        PanelLobby.Active = false;
        ShowLoading("Loader.AuthError");
        yield return Wait.RealSeconds(2);
        ShowLoginPanel();
        PanelSmallInfo.Say(toast);
    }

    private void ShowLoginPanel()
    {
        StopLoading();
        (PanelLobby.Active, PanelAuthorizationAndRegister.Active) = (false, true);
    }
}
