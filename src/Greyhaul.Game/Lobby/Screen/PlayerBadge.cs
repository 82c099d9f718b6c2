/*
 * Lays out a button whose rank, level and experience change only when Show is called, while the
 * name is written from outside through NameUser.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>The player's name, rank and experience in the lobby's corner. It opens the profile.</summary>
internal sealed class PlayerBadge : Button
{
    private readonly Image iconRank = new Image().Sized(80, 80);
    private readonly Label level = Ui.Value().Font(Theme.CaptionSize).Tinted(Theme.Amber), experience = Ui.Value().AsCaption();
    private readonly Bar experienceBar = Ui.Bar(Theme.Amber, 8);

    public PlayerBadge() : base(LobbyUi.Glass)
    {
        (Name, Padding) = ("Profile.Title", new(12, 12, 20, 12));
        var lines = Ui.Column(NameUser, Ui.Row(level.Grow(), experience), experienceBar).Spaced(4).Centered();
        AddChild(Ui.Row(iconRank, lines.Grow()).Spaced(16));
        // Only the click sound is attached here; what the click opens is left to handlers added
        // elsewhere.
        Clicked += () => SoundManager.PlaySoundUI(Sounds.Click);
    }

    public Label NameUser { get; } = LobbyUi.PlayerName(Theme.HeadingSize);

    public void Show(RankStanding standing)
    {
        (iconRank.Sprite, experienceBar.FillAmount) = (standing.Rank.sprite, standing.Progress);
        // The localized word is read once, so after a change of language the level keeps its old
        // word until the next Show.
        level.Text = $"{LocalizationManager.Localize("Profile.Level")} {standing.Index}";
        experience.Text = $"{standing.Earned}/{standing.Needed}";
    }
}
