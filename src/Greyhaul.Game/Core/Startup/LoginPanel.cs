/*
 * Lays out the three input fields and passes every action on to ServerConnect, which reads the
 * typed text back through the field properties. It checks nothing itself.
 */
namespace Greyhaul.Game.Core;

/// <summary>The form for logging in to an account or making one.</summary>
public sealed class LoginPanel : Widget
{
    /// <summary>
    /// PanelSetLang must already be built, because the language button takes its Show method here;
    /// ServerConnect.Awake keeps to that order.
    /// </summary>
    public LoginPanel(ServerConnect connect)
    {
        FieldPassword.IsPassword = true;
        // Submitting the name only moves the focus on, while the password field logs in and the
        // mail field registers, as the two buttons do.
        FieldLogin.Submitted += _ => World.Screen.Focus = FieldPassword;
        FieldPassword.Submitted += _ => connect.ClickButtonAuthorization();
        FieldEmail.Submitted += _ => connect.ClickButtonRegister();
        AddChild(Ui.Panel(
                Ui.Row(Ui.Heading("Login.Title").Grow(), Ui.IconButton("language", connect.PanelSetLang.Show, 48)),
                Line("profile", FieldLogin),
                Line("lock", FieldPassword),
                Line("mail", FieldEmail),
                Ui.Row(
                    Ui.Button("Login.Register", connect.ClickButtonRegister).Grow(),
                    Ui.PrimaryButton("Login.Enter", connect.ClickButtonAuthorization).Grow()).Spaced(16),
                Ui.Caption("Login.Hint").Wrapped())
            .Pad(new(32, 24)).Wide(720).At(Anchor.Center, 0, -200));
        // Starts hidden; ServerConnect switches it on when it needs the player to type.
        Active = false;
    }

    public InputField FieldLogin { get; } = Ui.Field("Login.Name");
    public InputField FieldPassword { get; } = Ui.Field("Login.Password");
    public InputField FieldEmail { get; } = Ui.Field("Login.Mail");

    private static Stack Line(string icon, InputField field) => Ui.Row(Ui.Icon(icon, 28, Theme.Muted), field.Grow()).Spaced(16);
}
