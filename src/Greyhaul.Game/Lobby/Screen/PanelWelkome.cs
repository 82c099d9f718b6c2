/*
 * Builds one dialog with two alternative endings: skip or tutorial for a newcomer, a single
 * continue button for others. Lobby sets OffersTutorial before showing the window, and starts the
 * tour when TutorialChosen is raised.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>Greets the player in a new version with what the game is about, and offers a newcomer the tutorial.</summary>
public sealed class PanelWelkome : Widget
{
    private readonly Stack offer;
    private readonly Button proceed;

    public PanelWelkome()
    {
        // The lambda reads the event at the press, so handlers added after construction are
        // reached.
        offer = Ui.Row(
            Ui.Button("Welcome.Skip", Close).Grow(),
            Ui.PrimaryButton("Welcome.Tutorial", () => TutorialChosen?.Invoke(), "help").Grow()).Spaced(16);
        proceed = Ui.PrimaryButton("PatchNote.Continue", Close);
        var banner = new Widget(LobbyUi.Cropped(Ui.Picture("Maps/Depot")), Ui.Shade(Ui.Picture("Ui/logo")).Pad(40));
        Window = AddChild(Ui.Dialog("Welcome.Title",
            banner.Tall(208),
            Point("inventory", "Welcome.Gear"),
            Point("crosshair", "Welcome.Raid"),
            Point("exit", "Welcome.Extract"),
            Ui.Space(0),
            offer,
            proceed).Boxed(880));
        // Index 1 makes the version label the header's second child.
        Window.Header.AddChild(Ui.Value(Application.VersionLabel).AsCaption()).SetSiblingIndex(1);
        // Both endings exist by now; this hides the newcomer's until it is asked for.
        OffersTutorial = false;
    }

    public event Action? TutorialChosen;

    public Window Window { get; }

    public bool OffersTutorial
    {
        get => offer.Active;
        // Set as a pair, so exactly one ending is active.
        set => (offer.Active, proceed.Active) = (value, !value);
    }

    public void Close() => Window.Close();

    private static Stack Point(string icon, string key) =>
        Ui.Row(Ui.Well(Ui.Icon(icon, 32, Theme.Amber)).Sized(56, 56), Ui.Paragraph(key).At(Anchor.Left).Grow()).Spaced(20);
}
