using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

// What meets the player on entering, one panel at a time: the privacy notice, the welcome, then whatever waits for those.
public sealed partial class Lobby
{
    /// <summary>The preference that holds the version whose welcome panel was shown.</summary>
    public const string WelcomedVersionKey = "GAME_V";

    public bool IsShowWelkomePanel { get; init; } = true;
    public ConfirmPP ConfirmPP { get; } = new();
    public PanelWelkome PanelWelkome { get; } = new();

    /// <summary>The welcome panel has been shown in this run of the game.</summary>
    public static bool IsFirstStart
    {
        get => World.Current.Service<ThisRun>().WasWelcomed;
        private set => World.Current.Service<ThisRun>().WasWelcomed = value;
    }

    private bool IsGreeting => ConfirmPP.Window.IsShown || PanelWelkome.Window.IsShown;

    /// <summary>A newcomer reads the privacy notice first, and is the only one to be offered the tutorial.</summary>
    public void Greet(bool isNewcomer)
    {
        PanelWelkome.OffersTutorial = isNewcomer;
        if (isNewcomer) Present(ConfirmPP.Window);
        else ShowWelkome();
    }

    /// <summary>Opens something that comes up by itself: at once, or when the greeting has been closed.</summary>
    public void AfterGreeting(Action open)
    {
        if (IsGreeting) After(Wait.Until(() => !IsGreeting), open);
        else open();
    }

    /// <summary>Shows the welcome panel, at most once for each version and once in a run.</summary>
    public void ShowWelkome()
    {
        if (!IsShowWelkomePanel || IsFirstStart || Prefs.GetString(WelcomedVersionKey) == Application.Version) return;
        if (Database.instance.CurrentPlayerValues is not { kitStart: true }) return;
        Present(PanelWelkome.Window);
        IsFirstStart = true;
        Prefs.SetString(WelcomedVersionKey, Application.Version);
    }

    private void AddGreeting()
    {
        AddScreen(PanelWelkome).TutorialChosen += () => new PanelTraining(LobbyTour.Of(this, inventory)).Init();
        AddScreen(ConfirmPP).Window.Closed += () =>
        {
            ShowLobby();
            ShowWelkome();
        };
    }

    private sealed class ThisRun
    {
        public bool WasWelcomed { get; set; }
    }
}
