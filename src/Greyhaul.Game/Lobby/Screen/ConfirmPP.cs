/*
 * Builds the notice with its close button hidden, so that the accept button is the way on.
 * Accepting closes the window, and Lobby answers that close by showing the doll and then the
 * welcome panel.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The privacy notice, which a new player must answer.</summary>
public sealed class ConfirmPP : Widget
{
    public const string AcceptedKey = "ConfirmPP";

    public ConfirmPP()
    {
        Window = AddChild(Ui.Dialog("Privacy.Title",
            Ui.Row(Ui.Icon("shield", 88, Theme.Amber), Ui.Paragraph("Privacy.Text").Grow()).Spaced(24).Pad(new(0, 8)),
            Ui.Row(
                Ui.Button("Publisher.Privacy", OutsidePages.PrivacyPolicy, "info").Grow(),
                Ui.PrimaryButton("Privacy.Accept", OK, "check").Grow()).Spaced(16)));
        Window.CloseButton.Active = false;
    }

    public Window Window { get; }

    public void OK()
    {
        // Stored before the close, so handlers of Closed already find the answer.
        Prefs.SetString(AcceptedKey, "true");
        Window.Close();
    }
}
