using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Economy;

/// <summary>The pieces that the fractions' and the market's screens share.</summary>
internal static class TradeUi
{
    public static int Rank => World.Current.Prefs.GetInt(RankSystem.PreferenceKey);

    public static Sprite? RankIcon(int rank) => SettingCardImprovements.Stored.ActiveRankSystem.At(rank).sprite;

    public static Stack Money(int amount, string icon = Ui.MoneyIcon) =>
        Ui.Amount(icon, Ui.Value(Amounts.Text(amount)).Bold());

    /// <summary>A counter for a page's header that follows the player's balance.</summary>
    public static Widget Balance(Currency currency) => PanelUi.Balance(currency);

    public static Widget Picture(Loot item, bool isSecret = false) =>
        Ui.Well(new ItemPicture(item) { WarnsOfNoAmmunition = false, IsSilhouette = isSecret, Fill = new(0.95f) })
            .With(well => well.Background = Theme.Well with { Fill = Theme.Raised, Bottom = Theme.Charcoal });

    /// <summary>A picture that fills a frame, whatever the frame's shape.</summary>
    public static Widget Portrait(Sprite? picture) => new(new Image(picture) { Fit = ImageFit.Cover }) { Clips = true };

    /// <summary>The small heading over a part of a panel.</summary>
    public static Stack Section(string key, string icon) => Ui.Row(Ui.Icon(icon, 24, Theme.Muted), Ui.Caption(key).Bold().Grow());

    /// <summary>Stands in the middle of a place that has nothing to show.</summary>
    public static Stack Notice(string icon, Label text) =>
        Ui.Column(Ui.Icon(icon, 96, Theme.Steel), text.Tinted(Theme.Muted).Centered().Wrapped()).Spaced(24).Centered().Pad(48);

    /// <summary>The rank that something asks for, with its insignia.</summary>
    public static Stack RankNeeded(int rank) => Ui.Row(
        Ui.Icon("lock", 28, Theme.Muted),
        Ui.Value($"{LocalizationManager.Localize("FracAll.LevelNes")} {rank} {LocalizationManager.Localize("FracAll.Level")}"),
        new Image(RankIcon(rank)).Sized(48, 48)).Spaced(12);

    public static void ShowInfo(Loot item) => PanelInfoItem.StartItemInfo(item);

    public static void Replace(this Widget holder, params IEnumerable<Widget> content)
    {
        holder.DestroyChildren();
        foreach (var widget in content) holder.AddChild(widget);
    }
}
