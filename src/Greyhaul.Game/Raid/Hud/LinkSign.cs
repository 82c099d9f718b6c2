/*
 * Polls the network service in every frame and shows one of two plates, or neither, from the
 * changes in IsLinkFailing.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>Says at once that the link to the others is failing, and for a moment that it is back.</summary>
internal sealed class LinkSign : Widget
{
    private const float BackSeconds = 3;

    private readonly Widget lost, back;

    public LinkSign()
    {
        lost = AddChild(Plate("warning", Theme.Bad, "Hud.LinkLost").Hidden());
        back = AddChild(Plate("check", Theme.Good, "Hud.LinkBack").Hidden());
        Add(new Watch(this));
    }

    private static Widget Plate(string icon, Color color, string key) =>
        Ui.Row(Ui.Icon(icon, 32, color), Ui.Heading(key).Tinted(color)).Spaced(12).Pad(new(24, 10))
            .With(plate => plate.Background = HudButton.Plate with { Border = color, BorderWidth = 2 })
            .At(Anchor.Center);

    private sealed class Watch(LinkSign sign) : Component
    {
        /// <summary>
        /// Earlier than any real time, so the second plate can't show before a first failure has
        /// ended.
        /// </summary>
        private double backUntil = double.NegativeInfinity;
        private bool wasFailing, wasBack;

        protected override void Update()
        {
            bool isFailing = World.Service<Network>().IsLinkFailing;
            // Link back at 10 s: the plate stays until 13 s. A new failure hides it at once, since
            // isBack needs a working link.
            if (wasFailing && !isFailing) backUntil = Clock.RealNow + BackSeconds;
            bool isBack = !isFailing && Clock.RealNow < backUntil;
            // Set on a change only. Both plates start hidden, which agrees with the two flags
            // starting false.
            if (isFailing != wasFailing) sign.lost.SetShown(isFailing);
            if (isBack != wasBack) sign.back.SetShown(isBack);
            (wasFailing, wasBack) = (isFailing, isBack);
        }
    }
}
