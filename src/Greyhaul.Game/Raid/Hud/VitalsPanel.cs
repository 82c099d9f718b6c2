/*
 * Shows the raid's three body-part bars, wound badges, thirst and hunger badges and a pulsing
 * bleeding icon. The constructor builds each widget once; ShowHealth and ShowDebuffs then only
 * switch or recolour them, and Draw animates the icon. Bars and part icons share one index, and
 * badges are indexed by the number of their Wound.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Raid;

/// <summary>The three health bars, with an icon for every wound and want.</summary>
internal sealed class VitalsPanel : Stack
{
    private const float SmallestDrop = 1.3f, DropSwell = 2.4f;
    private static readonly Color Healthy = Color.Hex(0xADEF47);
    private static readonly string[] PartIcons = ["head", "body", "legs"];

    private readonly Bar[] bars = [.. PartIcons.Select(_ => Ui.Bar(Healthy, 14))];
    private readonly Image[] parts = [.. PartIcons.Select(icon => Ui.Icon(icon))];
    /// <summary>
    /// BadgeOf and ShowDebuffs both treat an index here as a Wound value, so BodyState.Wounds must
    /// list the wounds in numeric order from 0. The icon choice also needs the bleeding values
    /// below FractureBody.
    /// </summary>
    private readonly Widget[] wounds =
        [.. BodyState.Wounds.Select(wound => Badge(wound < Wound.FractureBody ? "bleeding" : "fracture"))];
    private readonly Widget thirst = Badge("water"), hunger = Badge("energy");
    private readonly Image bleedingIcon = Ui.Icon("bleeding", 16, Theme.Bad);

    public VitalsPanel() : base(isRow: false)
    {
        var plate = Ui.Column([.. bars.Select((bar, i) => Ui.Row(parts[i], bar.Wide(200).At(Anchor.Left)).Spaced(12))]);
        (plate.Background, plate.Padding) = (HudButton.Plate, new(16, 12));
        var badges = Ui.Column(
            Ui.Row(BadgeOf(Wound.BleedingHead)).Tall(32),
            Ui.Row(BadgeOf(Wound.BleedingBody), BadgeOf(Wound.FractureBody)).Tall(32),
            Ui.Row(BadgeOf(Wound.BleedingLegs), BadgeOf(Wound.FractureLegs)).Tall(32)).Spaced(4).Centered();
        AddChild(Ui.Row(plate, badges));
        AddChild(Ui.Row(thirst, hunger, new Widget(bleedingIcon.At(Anchor.Center)).Sized(64, 64)));
        bleedingIcon.Alpha = 0;
    }

    /// <summary>
    /// Expects at least three shares, in the order head, body, legs; a shorter span throws.
    /// </summary>
    public void ShowHealth(ReadOnlySpan<float> shares)
    {
        for (int i = 0; i < bars.Length; i++)
        {
            // An exact 0 fills the whole bar with black, since an empty bar would show no colour.
            // A share of 0.5 fills half, midway between red and Healthy.
            bool isDestroyed = shares[i] == 0;
            bars[i].FillAmount = isDestroyed ? 1 : shares[i];
            bars[i].Color = isDestroyed ? Color.Black : Color.Lerp(Color.Red, Healthy, shares[i]);
            parts[i].Color = isDestroyed ? Theme.Bad : Theme.Bone;
        }
    }

    public void ShowDebuffs(CharacterManager character)
    {
        for (int i = 0; i < wounds.Length; i++) wounds[i].Active = character.Has((Wound)i);
        (thirst.Active, hunger.Active) = (character.IsDewatering, character.IsFatigue);
        bleedingIcon.Alpha = character.IsBleeding ? 1 : 0;
    }

    /// <summary>
    /// The scale swings between 1.3 and 1.3 + 2.4 = 3.7, even while the alpha hides the icon.
    /// </summary>
    protected override void Draw(DrawList list) =>
        bleedingIcon.LocalScale = new(SmallestDrop + Motion.PingPong((float)Clock.Now, DropSwell));

    private Widget BadgeOf(Wound wound) => wounds[(int)wound];

    private static Widget Badge(string icon) =>
        new Widget(Ui.Icon(icon, 22).At(Anchor.Center)) { Background = Theme.DangerButton.Hovered, Active = false }.Sized(32, 32);
}
