/*
 * Draws one day of the reward cycle for PanelDailyReward, which decides which day is next and
 * which are claimed.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;

namespace Greyhaul.Game.Lobby;

/// <summary>One day of the daily reward's cycle: what it pays, and a tick once it is claimed.</summary>
internal sealed class DayMark : Widget
{
    private readonly Image picture;
    private readonly Widget tick = new Widget(Ui.Icon("check", 36, Theme.Charcoal)).Sized(64, 64).At(Anchor.Center).Hidden();

    public DayMark(int day, Price reward, Sprite art)
    {
        (Background, Padding, picture) = (Theme.Card, 12, new(art));
        tick.Background = new(Theme.Good, Theme.Charcoal, 32);
        string icon = reward.Currency == Currency.Money ? Ui.MoneyIcon : Ui.PremiumIcon;
        // Days count from 0 in the code and from 1 on screen, so day 0 is shown as 1.
        AddChild(Ui.Column(
            Ui.Value(LocalizationManager.Localize("DailyPanel.Day", day + 1)).Bold().Centered(),
            LobbyUi.Niche(picture, tick).Pad(8).Tall(176),
            TradeUi.Money(reward.Amount, icon).Centered()).Spaced(12));
    }

    public bool IsNext
    {
        set => Background = value ? Theme.ChosenTile.Normal : Theme.Card;
    }

    /// <summary>
    /// Nothing here takes a tick back, so a mark stays claimed for as long as it exists. Repeating
    /// the call changes nothing.
    /// </summary>
    public void Tick()
    {
        tick.Show();
        picture.Alpha = 0.35f;
    }
}
