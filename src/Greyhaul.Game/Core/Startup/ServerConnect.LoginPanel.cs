/*
 * Handles the login panel's two buttons. Each click checks the typed text, then starts a routine
 * kept in signingIn, which makes IsSigningIn true and holds back the stored sign-in meanwhile. The
 * routine asks the Database, copies its status, and either goes on to the lobby through
 * EnterWhenRead or returns to the panel with a message.
 */
namespace Greyhaul.Game.Core;

public sealed partial class ServerConnect
{
    /// <summary>The state of the last login or registration from the login panel.</summary>
    public StatusAuthorization CurrentStatusAuthorization { get; private set; } = StatusAuthorization.WAITING;

    private (string Login, string Password, string Email) Typed => (
        PanelAuthorizationAndRegister.FieldLogin.Text,
        PanelAuthorizationAndRegister.FieldPassword.Text,
        PanelAuthorizationAndRegister.FieldEmail.Text);

    /// <summary>
    /// Only empty fields are stopped here; the length rule for passwords applies to registration
    /// alone.
    /// </summary>
    public void ClickButtonAuthorization()
    {
        var (login, password, _) = Typed;
        if (login == "" || password == "") PanelSmallInfo.Say(RegistrationRule.EmptyField);
        else signingIn = Run(AutoAuthorization(login, password));
    }

    public void ClickButtonRegister()
    {
        var (login, password, email) = Typed;
        // The first objection ends the attempt before any request: a five-character password is
        // turned down even if the other fields are empty.
        if (RegistrationRule.Objection(login, password, email) is { } objection) PanelSmallInfo.Say(objection);
        else signingIn = Run(Register(login, password, email));
    }

    private IEnumerator<Wait> AutoAuthorization(string login, string password)
    {
        ShowLoading(LabelAuth);
        CurrentStatusAuthorization = StatusAuthorization.WAITING;
        yield return Account.AuthorizationPlayer(login, password, isGetData: true);
        CurrentStatusAuthorization = Account.CurrentStatusAuthorizationOrRegister;
        // A refusal shows ShowAuthError's default message about login and password; otherwise the
        // message is the wait reason, or TryLater if there is none.
        if (IsSignedIn) yield return Run(EnterWhenRead(LabelAuthReady));
        else yield return Run(Account.WasRefused ? ShowAuthError() : ShowAuthError(WaitReason ?? TryLater));
    }

    private IEnumerator<Wait> Register(string login, string password, string email)
    {
        ShowLoading(LabelRegistering);
        CurrentStatusAuthorization = StatusAuthorization.WAITING;
        yield return Account.RegisterNewPlayer(login, password, email);
        yield return Wait.RealSeconds(0.5f);
        CurrentStatusAuthorization = Account.CurrentStatusAuthorizationOrRegister;
        if (IsSignedIn)
        {
            // EnterWhenRead chooses the next screen itself. Running on to ShowLoginPanel below
            // would switch the lobby off again.
            yield return Run(EnterWhenRead(LabelRegistered));
            yield break;
        }
        // A login in use comes first, then a limit that time lifts. Any other refusal gives null
        // and so no message from here, and a failure without a refusal gives TryLater.
        string? why = Account.CurrentTypeErrorRegister switch
        {
            TypeErrorRegister.USER_LOGIN_REGISTER => "SmallInfo.LoginUsed",
            _ => WaitReason ?? (Account.WasRefused ? null : TryLater),
        };
        if (why is not null) PanelSmallInfo.Say(why);
        ShowLoginPanel();
    }
}
