using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>A fraction at a glance: its leader, its motto and how far the player has come with it.</summary>
internal sealed class FractionBlockUI : Widget
{
    public FractionBlockUI(Fraction frac, Action<Fraction> open)
    {
        var summary = Ui.Column(Heading(frac, frac.NameLeader), Ui.Caption(frac.SmallDiscription), Ui.Divider(), Standing(frac));
        var portrait = TradeUi.Portrait(frac.IconLeaderFraction);
        var content = Ui.Column(portrait.Grow(), summary.Spaced(16).Pad(12), Status(frac).Tall(48));
        AddChild(Ui.Tile(() => open(frac), content).Named(frac.Name)).SetChosen(frac.IsJoined);
    }

    /// <summary>The emblem and the name, with a line below it.</summary>
    public static Stack Heading(Fraction frac, string lineKey, float emblemSize = 88) => Ui.Row(
        new Image(frac.IconFraction).Sized(emblemSize, emblemSize),
        Ui.Column(Ui.Title(frac.Name), Ui.Text(lineKey).Tinted(Theme.Muted)).Spaced(0).Centered().Grow()).Spaced(24);

    /// <summary>The reputation, and the share of the missions that is done.</summary>
    public static Stack Standing(Fraction frac)
    {
        int done = frac.CompletedMissions, all = frac.AllMissions.Length;
        var reputation = Ui.Amount("star", Ui.Value(FractionTerms.With(frac).ReputationText).Bold());
        return Ui.Column(
            Ui.Row(Ui.Text("FracShop.Rep").Grow(), reputation),
            Ui.Row(Ui.Text("Fractions.Progress").Grow(), Ui.Value($"{done * 100 / all}%").Bold()),
            Ui.Bar(Theme.Amber).With(bar => bar.FillAmount = (float)done / all));
    }

    public static Stack JoinedNotice() =>
        Ui.Row(Ui.Icon("check", 28, Theme.Good), Ui.Text("Fractions.Joined").Tinted(Theme.Good)).Spaced(12);

    private static Stack Status(Fraction frac) => (frac.IsJoined ? JoinedNotice()
        : TradeUi.Rank < frac.LevelAccess ? TradeUi.RankNeeded(frac.LevelAccess)
        : Ui.Row(Ui.Text("Fractions.Fee"), TradeUi.Money(frac.PriceJoinFraction)).Spaced(16)).Centered();
}
