/*
 * Builds a fraction's introduction once, in the constructor: the leader and the player's standing
 * on the left, and the description, the reputation tiers and the wanted goods on the right. Only
 * the membership strip at the bottom changes afterwards. ShowMembership fills it with a joined
 * notice, the rank still needed or a join button, and that button calls it again after the
 * attempt.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>A fraction's first tab: who they are, what they deal in, and the offer to join.</summary>
internal sealed class GeneralPanel : Widget
{
    private const int PicturesInRow = 15;

    private readonly Widget membership = new() { Height = 64 };

    public GeneralPanel(Fraction frac)
    {
        var leader = Ui.Panel(
            TradeUi.Portrait(frac.IconLeaderFraction).Grow(),
            Ui.Heading(frac.NameLeader).Centered(),
            Ui.Divider(),
            FractionBlockUI.Standing(frac));
        var wanted = frac.PurchasedProducts.Select(item => TradeUi.Picture(new(item)).Tall(72).Pad(4));
        var about = Ui.Panel(
            FractionBlockUI.Heading(frac, frac.SmallDiscription, 112),
            Ui.Paragraph(frac.Discription).Font(26).Grow(),
            TradeUi.Section("Fractions.Terms", "star"),
            Ui.Row([.. frac.Denefits.Select(tier => Tier(frac, tier.ReputationOpen).Grow())]),
            TradeUi.Section("Fractions.Buys", "sell"),
            Ui.Grid(PicturesInRow, [.. wanted]),
            Ui.Divider(),
            membership);
        AddChild(Ui.Row(leader.Wide(608), about.Grow()).Spaced(24));
        ShowMembership(frac);
    }

    /// <summary>
    /// The terms are worked out at the tier's own reputation, not the player's. Cards follow the
    /// bonus tiers, while the discount is looked up in its separate list at the same points.
    /// </summary>
    private static Stack Tier(Fraction frac, float points)
    {
        var terms = new FractionTerms(frac, (int)(points * 10));
        var card = Ui.Card(
            Ui.Amount("star", Ui.Value(FractionTerms.Number(points)).Bold()),
            Line("FracShop.Discount", terms.Discount),
            Line("FracShop.Profit", terms.Bonus));
        // Reputation is kept in tenths, so a tier at 2.5 points becomes 25: its card is fully
        // opaque from a reputation of 25 and dimmed at 24.
        card.Alpha = terms.Tenths <= frac.Reputation ? 1 : 0.55f;
        return card.Spaced(2);

        static Stack Line(string key, float percent) =>
            Ui.Row(Ui.Caption(key).Grow(), Ui.Value($"{FractionTerms.Number(percent)} %").Font(Theme.CaptionSize));
    }

    private void ShowMembership(Fraction frac)
    {
        if (frac.IsJoined) membership.Replace(FractionBlockUI.JoinedNotice().Centered());
        else if (TradeUi.Rank < frac.LevelAccess) membership.Replace(TradeUi.RankNeeded(frac.LevelAccess).Centered());
        else
        {
            membership.Replace(Ui.Row(
                Ui.Caption(Membership.Joined is null ? "Fractions.JoinHint" : "Fractions.SwitchHint").Grow(),
                TradeUi.Money(frac.PriceJoinFraction),
                Ui.PrimaryButton("Fractions.Join", Join).Wide(264)).Spaced(24));
        }

        void Join()
        {
            FractionDeals.JoinToFraction(frac);
            // A refused payment leaves the fraction unjoined, so this shows the offer again; after
            // a successful one the notice takes its place.
            ShowMembership(frac);
        }
    }
}
