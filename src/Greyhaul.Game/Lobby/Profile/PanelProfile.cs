/*
 * Shows the player's rank, experience, faction and battle figures, and holds the form for changing
 * the name. The constructor only arranges the widgets; Fill writes the values from the player's
 * record, the rank system and the membership. Nothing here follows later changes, so the panel
 * shows the state of the last Fill until it is called again.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;
using static Greyhaul.Game.Core.LocalizationManager;

namespace Greyhaul.Game.Lobby;

/// <summary>The player's rank and statistics, and the way to another name.</summary>
public sealed class PanelProfile : Widget
{
    private readonly Image iconRank = new(), iconRankNext = new(), iconFraction = new();
    private readonly Bar experienceBar = Ui.Bar(Theme.Amber, 14);
    private readonly Label labelExperience = Ui.Value().Font(Theme.CaptionSize);

    public PanelProfile()
    {
        var standing = Ui.Column(
            Ui.Row(NameUserText.Grow(), iconFraction.Sized(40, 40), Ui.Caption("Profile.Fraction"), FractionText),
            Ui.Row(Ui.Text("Profile.Level").Tinted(Theme.Amber), LevelText.Grow(), labelExperience),
            experienceBar,
            Ui.Row(ExpText.Grow(), RemainedExpText)).Centered();
        var next = Ui.Column(iconRankNext.Sized(72, 72), Ui.Caption("Profile.Next").Centered()).Spaced(4).Centered();
        Window = AddChild(Ui.Dialog("Profile.Title",
            Ui.Row(LobbyUi.Niche(iconRank).Sized(168, 168), standing.Grow(), next.Wide(104)).Spaced(24),
            Ui.Row(
                Figure("map", "Profile.Raids", AllBattleText),
                Figure("trophy", "Profile.Wins", WinsText),
                Figure("skull", "Profile.Deaths", DeadText),
                Figure("crosshair", "Profile.Kills", KillsText)).Spaced(16),
            Ui.Divider(),
            NameChange).Boxed(1080));
    }

    public Window Window { get; }
    /// <summary>
    /// Created by its initializer, which runs before the constructor's body, so the layout there
    /// can already place it. The same holds for the labels below.
    /// </summary>
    public NameChange NameChange { get; } = new();
    public Label NameUserText { get; } = LobbyUi.PlayerName(Theme.TitleSize);
    public Label LevelText { get; } = Ui.Value().Bold().Tinted(Theme.Amber);
    public Label FractionText { get; } = Ui.Value();
    public Label ExpText { get; } = Ui.Value().AsCaption();
    public Label RemainedExpText { get; } = Ui.Value().AsCaption();
    public Label AllBattleText { get; } = Ui.Value();
    public Label WinsText { get; } = Ui.Value();
    /// <summary>
    /// Derived, not stored: Fill writes games minus wins, so 10 games with 4 wins show 6.
    /// </summary>
    public Label DeadText { get; } = Ui.Value();
    public Label KillsText { get; } = Ui.Value();

    /// <summary>
    /// The player's record must have been read before this is called, because CurrentPlayerValues
    /// is used without a null check.
    /// </summary>
    public void Fill(RankSystem rankSystem)
    {
        var profile = Database.instance.CurrentPlayerValues!;
        var standing = rankSystem.StandingOf(profile.exp);
        // Filling the panel also stores the rank's index in the preferences, so the call has an
        // effect beyond what is drawn.
        Prefs.SetInt(RankSystem.PreferenceKey, standing.Index);
        (iconRank.Sprite, iconRankNext.Sprite) = (standing.Rank.sprite, standing.Next.sprite);
        (labelExperience.Text, experienceBar.FillAmount) = ($"{standing.Earned}/{standing.Needed}", standing.Progress);
        (NameUserText.Text, LevelText.Text) = (Database.GetLoginUser(), $"{standing.Index}");
        ExpText.Text = $"{Localize("Profile.Exp")}: {Amounts.Text(profile.exp)}";
        // Held at zero, so that experience beyond what the rank needs does not show as a negative
        // remainder: 500 needed and 520 earned give 0, not -20.
        RemainedExpText.Text = $"{Localize("Profile.Left")}: {Amounts.Text(Math.Max(standing.Needed - standing.Earned, 0))}";
        (AllBattleText.Text, WinsText.Text) = ($"{profile.games}", $"{profile.wins}");
        (DeadText.Text, KillsText.Text) = ($"{profile.games - profile.wins}", $"{profile.kills}");

        // Null when the player has joined none; the icon is then hidden and the text falls back to
        // "Label.NoFrac".
        var fraction = Membership.Joined;
        (iconFraction.Sprite, iconFraction.Active) = (fraction?.IconFraction, fraction is not null);
        FractionText.Text = Localize(fraction?.Name ?? "Label.NoFrac");
        // Puts the current login back into the input, so a name typed but not yet bought is lost
        // on each Fill.
        NameChange.OpenChangeLogin();
    }

    /// <summary>
    /// Restyles the label it is given and places that same label in the card, so Fill can go on
    /// writing through the property.
    /// </summary>
    private static Stack Figure(string icon, string key, Label value) =>
        Ui.Card(Ui.Icon(icon, 36, Theme.Muted), value.Font(44).Bold().Centered(), Ui.Caption(key).Centered()).Spaced(4).Grow();
}
