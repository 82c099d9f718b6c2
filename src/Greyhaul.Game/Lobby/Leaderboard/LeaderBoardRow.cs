/*
 * Draws one line of the leaderboard and the headings above the list. Both are laid out by Columns,
 * which gives them the same widths. LeaderBoard keeps a small set of rows, sets each one's
 * position and calls Fill whenever the range in view changes, so Fill has to set everything that
 * differs between players, including what an earlier player left behind.
 */
using System.Globalization;
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>One line of the leaderboard. It is filled anew as the list scrolls.</summary>
internal sealed class LeaderBoardRow : Widget
{
    /// <summary>
    /// The distance from one row's top to the next, which includes a gap of 4. LeaderBoard computes
    /// positions and the list's height from it: place 3 lies at (1 - 3) * 68 = -136.
    /// </summary>
    public const float Pitch = 68;

    private const float PlaceWidth = 152, RankWidth = 136, CountWidth = 200;
    private static readonly Color Even = Color.Hex(0x5B5656), Odd = Color.Hex(0x413B3B);

    private readonly Image mark = new Image().Sized(48, 56), icon_rank = new Image().Sized(52, 52);
    private readonly Label text_pos = Ui.Value().Font(Theme.HeadingSize).Bold(), text_rank = Ui.Value();
    private readonly Label text_name = LobbyUi.PlayerName(Theme.HeadingSize), text_count = Ui.Value().Bold();

    public LeaderBoardRow()
    {
        Height = Pitch - 4;
        AddChild(Columns(
            Ui.Row(mark, text_pos.Grow()).Spaced(16),
            Ui.Row(icon_rank, text_rank.Grow()).Spaced(12),
            text_name,
            Ui.Row(text_count.Aligned(Anchor.Right).Grow(), Ui.Icon("experience", 28, Theme.Amber))));
    }

    /// <summary>
    /// The inset keeps the width of the scroll bar free, so that the headings stand over the
    /// columns of the scrolled rows.
    /// </summary>
    public static Stack Headings() => Columns(
        Ui.Caption("Leaderboard.Place"),
        Ui.Caption("Leaderboard.Rank"),
        Ui.Caption("Leaderboard.Player"),
        Ui.Caption("Leaderboard.Experience").Aligned(Anchor.Right)).Inset(new(0, 0, ScrollView.BarRoom, 0));

    /// <summary>
    /// Null for Medal.None, in which case LeaderBoard shows the rank's sprite instead. Gold loads
    /// "Ui/Medals/gold".
    /// </summary>
    public static Sprite? Picture(Medal medal) =>
        medal == Medal.None ? null : World.Current.Assets.Sprite($"Ui/Medals/{medal.ToString().ToLowerInvariant()}");

    public void Fill(PlayerLeaderBoard player, int place, Medal medal, RankStanding standing, bool isOwn)
    {
        // The stripe follows the place, not the widget, so a player keeps the same shade when
        // another row widget takes over.
        Background = isOwn ? Theme.ChosenTile.Normal : new(place % 2 == 1 ? Even : Odd, CornerRadius: Theme.Corner);
        (mark.Sprite, mark.Alpha) = (Picture(medal), medal == Medal.None ? 0 : 1);
        (icon_rank.Sprite, text_rank.Text) = (standing.Rank.sprite, Digits(standing.Index));
        (text_name.Text, text_name.Color) = (player.name, isOwn ? Theme.Amber : Theme.Bone);
        (text_pos.Text, text_count.Text) = (Digits(place), Digits(player.experience));
    }

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static Stack Columns(Widget place, Widget rank, Widget name, Widget count) =>
        Ui.Row(place.Wide(PlaceWidth), rank.Wide(RankWidth), name.Grow(), count.Wide(CountWidth)).Spaced(24).Pad(new(24, 0));
}
