/*
 * Builds a plain and a rewarded advert window, both around a poster picked at random, and returns
 * them for the caller to show. The rewarded one runs a countdown on its own window, and closing it
 * brings the reward only once that countdown has ended.
 */
namespace Greyhaul.Game.Core;

/// <summary>The stand-in's adverts: posters for the borderland's own traders.</summary>
public static class AdvertPanel
{
    public const string Title = "Advert.Title", Claim = "Advert.Claim";

    /// <summary>How long a rewarded advert must be watched.</summary>
    public const float Seconds = 5;

    /// <summary>
    /// Key names the title text, and Key with "Text" added names the paragraph, as in Advert.Medic
    /// and Advert.MedicText, so a new poster needs both.
    /// </summary>
    private static readonly (string Key, string Art)[] Posters =
        [("Advert.Medic", "Items/bandage"), ("Advert.Depot", "Ui/loot_box"), ("Advert.Guild", "Ui/emblem")];

    internal static Window Plain()
    {
        var dialog = Poster();
        dialog.Box.AddChild(Ui.PrimaryButton("Button.Continue", dialog.Close));
        return dialog;
    }

    /// <summary>
    /// Calls <paramref name="complete"/> when it is closed after its whole length, and never when closed before.
    /// </summary>
    internal static Window Rewarded(Action complete)
    {
        var dialog = Poster();
        var (bar, rest, claim) = (Ui.Bar(Theme.Amber), Ui.Value().AsCaption(), Ui.PrimaryButton(Claim, dialog.Close, "gift"));
        dialog.Box.AddChild(Ui.Row(Ui.Column(rest, bar).Grow(), claim.Wide(280)).Spaced(32));
        dialog.Run(Play(dialog.World.Clock));
        return dialog;

        IEnumerator<Wait> Play(Clock clock)
        {
            claim.SetEnabled(false);
            // With 1.2 seconds played, the bar stands at 0.24 and the caption shows 4, the 3.8
            // left rounded up.
            for (float played = 0; played < Seconds; played += clock.RealDelta)
            {
                bar.FillAmount = played / Seconds;
                rest.Text = LocalizationManager.Localize("Advert.Rest", MathF.Ceiling(Seconds - played));
                yield return Wait.Frame;
            }
            (bar.FillAmount, rest.Text) = (1, LocalizationManager.Localize("Advert.Done"));
            claim.SetEnabled(true);
            // Listening starts only here, so closing the window earlier finds no listener and
            // grants nothing. The claim button itself just closes the window.
            dialog.Closed += complete;
        }
    }

    private static Window Poster()
    {
        var (key, art) = Posters[World.Current.Random.Next(Posters.Length)];
        var words = Ui.Column(
            Ui.Title(key).Font(48).Tinted(Theme.Amber).Wrapped(),
            Ui.Paragraph($"{key}Text").Font(Theme.HeadingSize));
        var poster = new Widget(
            Ui.Backdrop("Ui/Backdrops/lobby"),
            new Widget { Background = new(Theme.Charcoal.Fade(0.6f)) },
            Ui.Picture(art).Sized(280, 280).At(Anchor.Left, 56),
            words.Spaced(16).Wide(560).At(Anchor.Right, 48))
        {
            Clips = true,
        };
        return Ui.Dialog(Title, poster.Tall(440)).Boxed(1080);
    }
}
