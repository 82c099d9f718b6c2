/*
 * Displays the health, wounds, supplies, weight and status of a character. It reads nothing by
 * itself: callers push new values through the Show methods, each of which redraws its own portion,
 * and drive the water and energy gauges directly. The bars and wound icons are created once, in
 * arrays indexed by the enum values, and the constructor then sorts them into one row per body
 * part.
 */
using System.Globalization;
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// The body state as the inventory shows it: status, the three parts with their wounds, water, energy and weight.
/// </summary>
internal sealed class BodyPanel : Stack
{
    private static readonly Color LivingTrack = Color.Hex(0x1F5700), WaterColor = Color.Hex(0x6FB1D6);

    private readonly Widget statusLight = new Widget().Sized(14, 14);
    private readonly Label statusText = Ui.Value().Bold();
    private readonly Gauge total = new("health", "Body.Health", Theme.Good), weight = new("weight", "Body.Weight", Theme.Bone);
    /// <summary>
    /// The index is the number of the BodyPart, which holds because Parts lists the enum in
    /// ascending order from 0 without gaps. PartRow relies on both arrays being filled before the
    /// constructor body runs.
    /// </summary>
    private readonly (Bar Bar, Label Text)[] parts = [.. BodyState.Parts.Select(_ => (Ui.Bar(Theme.Good, 16), Gauge.Reading()))];
    private readonly Image[] wounds = [.. BodyState.Wounds.Select(WoundIcon)];

    public BodyPanel() : base(isRow: false)
    {
        (Background, Padding, Gap) = (Theme.Card, 16, 8);
        Tools = AddChild(Ui.Row(statusLight, statusText.Grow()).Spaced(12).Tall(48));
        AddChild(PartRow(BodyPart.HEAD, "head", Wound.BleedingHead));
        AddChild(PartRow(BodyPart.BODY, "body", Wound.BleedingBody, Wound.FractureBody));
        AddChild(PartRow(BodyPart.LEGS, "legs", Wound.BleedingLegs, Wound.FractureLegs));
        AddChild(Ui.Divider());
        AddChild(Ui.Row(total.Grow(), weight.Grow()).Spaced(24));
        AddChild(Ui.Row(Water.Grow(), Energy.Grow()).Spaced(24));
    }

    /// <summary>The row with the status.</summary>
    public Stack Tools { get; }

    public Gauge Water { get; } = new("water", "Body.Water", WaterColor);
    public Gauge Energy { get; } = new("energy", "Body.Energy", Theme.Amber);

    public void ShowHealth(BodyState body)
    {
        foreach (var part in BodyState.Parts)
        {
            var (bar, text) = parts[(int)part];
            int health = body.HealthOf(part);
            // The maximum is a float, so this is no whole-number division: 20 of 40 fills half the
            // bar.
            bar.FillAmount = health / body.MaximumOf(part);
            bar.Background = new(health == 0 ? Color.Black : LivingTrack.Fade(0.5f), Theme.Hairline, 2);
            (text.Text, text.Color) = (HealthText(health, body.MaximumOf(part)), health == 0 ? Theme.Bad : Theme.Bone);
        }
        // An absent wound is only faded, so its icon keeps its place in the row.
        foreach (var wound in BodyState.Wounds) wounds[(int)wound].Color = body.Has(wound) ? Theme.Bad : Theme.Bone.Fade(0.1f);
        total.Show(HealthText(body.TotalHealth, body.TotalMaximum), body.TotalHealth / body.TotalMaximum, body.TotalHealth == 0);
        // The trend is true only outside a raid and below the maximum, when health can still
        // recover; otherwise null shows none.
        total.ShowTrend(body.TotalHealth < body.TotalMaximum && !DataGame.IsGameScene() ? true : null);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in every language: a weight of 12.34 reads
    /// 12.3. The warning follows the burden's own IsOverloaded, not the ratio.
    /// </summary>
    public void ShowWeight(Burden burden) => weight.Show(
        string.Create(CultureInfo.InvariantCulture, $"<size=50>{burden.Weight:f1}</size>/{burden.Limit}"),
        burden.Weight / burden.Limit,
        burden.IsOverloaded);

    public void ShowStatus(CharacterStatus status)
    {
        statusLight.Background = new(status.Color, CornerRadius: 7);
        statusText.SetKey(status.Key);
    }

    private static string HealthText(int health, float maximum) => $"<size=50>{health}</size> / {FloatText.Of(maximum)}";

    private static Image WoundIcon(Wound wound)
    {
        // Relies on the order of the enum, with all bleedings before FractureBody: BleedingLegs
        // (2) is below 3, FractureLegs (4) is not. A new wound must keep to that split.
        bool isBleeding = wound < Wound.FractureBody;
        return Ui.Icon(isBleeding ? "bleeding" : "fracture", 24).Named($"{wound}")
            .WithTooltip(() => Loot.Translate(isBleeding ? "Body.Bleeding" : "Body.Fracture"));
    }

    /// <summary>
    /// The width of 52 fits two icons of 24 with a gap of 4, so the head's row, with one wound,
    /// lines up with the others.
    /// </summary>
    private Stack PartRow(BodyPart part, string icon, params Wound[] possible) => Ui.Row(
        Ui.Icon(icon, 28, Theme.Muted),
        Ui.Text($"Body.{part}").Font(Theme.CaptionSize).Wide(72),
        parts[(int)part].Bar.Grow(),
        parts[(int)part].Text,
        Ui.Row([.. possible.Select(wound => wounds[(int)wound])]).Spaced(4).Wide(52)).Tall(32);
}
