/*
 * Holds the widgets of the treatment panel and the methods that lay them out and refresh them.
 * `BuildDialog` arranges them once, while `ShowHealth` and `ShowBill` rewrite their contents
 * whenever the other half of the class has new figures. Neither of the two changes the body or
 * takes money. Body parts and wounds are matched to their widgets by enum value, so the arrays
 * here depend on the order of `BodyState.Parts` and `BodyState.Wounds`.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class PanelTreatment
{
    /// <summary>Where each wound's marker lies, from the middle of the figure.</summary>
    private static readonly Vector2[] MarkerPlaces =
        [new(-128, 128), new(-136, 0), new(-120, -120), new(64, 32), new(48, -120)];

    private readonly CharacterLobby doll = new();
    private readonly Label FullTextHealth = Ui.Value().Centered(), MoneyText = Ui.Value().Bold();
    private readonly Label ButtonPrice = Ui.Value().Bold().Tinted(Theme.Charcoal);
    /// <summary>
    /// Filled in the order of `BodyState.Parts` but read by `(int)part`, so each part must stand in
    /// that list at the index equal to its enum value.
    /// </summary>
    private readonly (Bar Bar, Label Text)[] parts = [.. BodyState.Parts.Select(_ => (Ui.Bar(Theme.Good, 16), Gauge.Reading()))];
    /// <summary>
    /// The same rule holds for wounds: list position and enum value must agree, and a new wound
    /// also needs its own entry in `MarkerPlaces`, or building its marker fails with an index out
    /// of range.
    /// </summary>
    private readonly Widget[] DebuffsIconsCharacter = [.. BodyState.Wounds.Select(Marker)];
    private readonly Stack charges = Ui.Column().Spaced(4);

    private readonly Stack CompletelyHealthy =
        Ui.Column(Ui.Icon("check", 64, Theme.Good), Ui.Text("Treatment.Healthy").Tinted(Theme.Good).Centered()).Centered();

    private static string IconOf(Wound wound) => TreatmentBill.IsBleeding(wound) ? "bleeding" : "fracture";

    private static Widget Marker(Wound wound) => new Widget(Ui.Icon(IconOf(wound), 28, Theme.Bad))
    {
        Background = new(Theme.Charcoal, Theme.Bad, 24, 2),
    }.Sized(48, 48).At(Anchor.Center, MarkerPlaces[(int)wound].X, MarkerPlaces[(int)wound].Y);

    private static Stack Charge(string icon, string key, int price) => Ui.Row(
        Ui.Icon(icon, 24, Theme.Bad),
        Ui.Text(key).Font(22).Grow(),
        Ui.Amount(Ui.MoneyIcon, Ui.Value(Amounts.Text(price)).Font(22)))
        .Spaced(12).Tall(44).Pad(new(16, 0)).With(row => row.Background = new(Theme.Slate, CornerRadius: Theme.Corner));

    /// <summary>
    /// Places `buttonPay` and `ButtonAds`, so the constructor has to create both before it calls
    /// this.
    /// </summary>
    private Window BuildDialog()
    {
        var figure = Ui.Column(new Widget([doll, .. DebuffsIconsCharacter]).Grow(), FullTextHealth.Tall(72));
        var bars = Ui.Card([.. BodyState.Parts.Select(PartRow)]);
        // The charge rows and the healthy sign share one area of fixed height. They don't collide,
        // because the sign is active only at a total of 0, when there are no rows.
        var bill = Ui.Column(bars, new Widget(charges, CompletelyHealthy).Tall(288)).Spaced(16);
        var window = Ui.Dialog(Title,
            Ui.Row(PanelUi.Showcase(figure).Wide(360), bill.Grow()).Spaced(24),
            Ui.Divider(),
            Ui.Row(ButtonAds.Wide(360), buttonPay.Grow()).Spaced(24));
        window.Header.AddChild(Ui.Amount(Ui.MoneyIcon, MoneyText)).SetSiblingIndex(1);
        return window.Boxed(1000);
    }

    private Stack PartRow(BodyPart part) => Ui.Row(
        Ui.Icon($"{part}".ToLowerInvariant(), 28, Theme.Muted),
        Ui.Text($"Body.{part}").Font(Theme.CaptionSize).Wide(72),
        parts[(int)part].Bar.Grow(),
        parts[(int)part].Text).Tall(32);

    /// <summary>
    /// Takes the values as a parameter instead of reading the body, so that the filling animation
    /// can show steps in between that are stored nowhere. The array is indexed by `(int)part`.
    /// </summary>
    private void ShowHealth(float[] health)
    {
        // Each part is cut to a whole number before adding: 10.9 and 20.9 count as 30, not 31.
        FullTextHealth.Text = $"<size=50>{health.Sum(value => (int)value)}</size>/{FloatText.Of(inventory.Body.TotalMaximum)}";
        foreach (var part in BodyState.Parts)
        {
            var (value, maximum) = (health[(int)part], inventory.Body.MaximumOf(part));
            // The bar takes a fraction: 30 of 60 points fill it to 0.5.
            parts[(int)part].Bar.FillAmount = value / maximum;
            parts[(int)part].Text.Text = $"<size=50>{FloatText.Of(value)}</size> / {FloatText.Of(maximum)}";
        }
    }

    private void ShowBill(TreatmentBill bill)
    {
        // The rows are built anew on every call; without this they would pile up, as the panel
        // refreshes itself repeatedly while open.
        charges.DestroyChildren();
        foreach (var wound in bill.Wounds)
            charges.AddChild(Charge(IconOf(wound), $"Treatment.{wound}", TreatmentBill.PriceOf(wound)));
        if (bill.MissingHealth > 0) charges.AddChild(Charge("health", "Treatment.Health", bill.HealthPrice));
        // Goes through all wounds, not just those on the bill, so that the marker of a healed
        // wound disappears too.
        foreach (var wound in BodyState.Wounds) DebuffsIconsCharacter[(int)wound].Active = bill.Wounds.Contains(wound);
        CompletelyHealthy.Active = bill.Total == 0;
        // A dimmed button that offers to heal for nothing reads as a fault.
        ButtonPrice.Text = bill.Total == 0
            ? LocalizationManager.Localize(Title)
            : LocalizationManager.Localize(PayKey, Amounts.Text(bill.Total));
    }
}
