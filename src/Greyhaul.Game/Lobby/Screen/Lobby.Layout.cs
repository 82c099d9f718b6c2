/*
 * Lays out the lobby's standing parts and gives other code two ways to extend them: AddScreen for
 * overlays and AddShortcut for the row under the menu. The constructor calls BuildScreen before it
 * creates the faction and market pages, so nothing here may read those while building. The money
 * labels and the badge are only placed here; the setters elsewhere in the class fill them.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

public sealed partial class Lobby
{
    private const float Edge = 40, LeftWidth = 416, RightWidth = 464, ShortcutHeight = 96;

    private readonly PlayerBadge badge = new();
    private readonly Label labelMoney = Ui.Value().Bold(), labelMoneyDonat = Ui.Value().Bold();
    private readonly Stack shortcuts = Ui.Row();
    private readonly Widget screens = new();

    public Image Logo { get; } = Ui.Picture("Ui/logo");
    /// <summary>
    /// Null until BuildMenu assigns it, which happens during BuildScreen.
    /// </summary>
    public Button ButtonInventory { get; private set; } = null!;
    public Button ButtonFractions { get; private set; } = null!;

    /// <summary>Adds a page or dialog that lies over the lobby while it is open.</summary>
    public T AddScreen<T>(T screen) where T : Widget => screens.AddChild(screen);

    /// <summary>Adds a small captioned button to the row below the menu, which has room for four.</summary>
    public Button AddShortcut(string key, string icon, Action onClick)
    {
        var face = Ui.Column(Ui.Icon(icon, 36), Ui.Text(key).Font(18).Centered()).Spaced(6).Centered();
        // Growing shares the row's width among the shortcuts, while the height stays fixed; the
        // key also becomes the button's name.
        return shortcuts.AddChild(Ui.Clickable(LobbyUi.Glass, onClick, face).Pad(4).Tall(ShortcutHeight).Grow().Named(key));
    }

    private void BuildScreen()
    {
        badge.Clicked += ShowInfoProfile;
        var left = Ui.Column(badge, Ui.Spring(), BuildMenu(), Ui.Spring(), shortcuts);
        var right = Ui.Column(BuildCounters().At(Anchor.Right), Ui.Spring(), Maps);

        // Children are added from back to front: the stage lies behind everything, and the screens
        // holder comes last so that open pages cover the menu and counters.
        AddChild(new LobbyStage(characterLobby));
        AddChild(Logo.At(Anchor.Center).Sized(720, 200));
        AddChild(Status.At(Anchor.Bottom, 0, 56));
        AddChild(new Widget(left.Along(Anchor.Left).Wide(LeftWidth), right.Along(Anchor.Right)).Pad(Edge));
        // The right column gets no width of its own above; RightWidth is set on the map panel
        // inside it.
        Maps.At(Anchor.Right).Wide(RightWidth);
        AddChild(screens);
    }

    /// <summary>
    /// Fractions and Market are still null when this runs, so their entries use lambdas that read
    /// the property at the press. The inventory is already set, so its method can be bound
    /// directly.
    /// </summary>
    private Stack BuildMenu() => Ui.Column(
        ButtonInventory = MenuEntry("Inventory.Title", "Lobby.InventoryHint", "inventory", inventory.Open),
        ButtonFractions = MenuEntry("Fractions.Title", "Lobby.FractionsHint", "fraction", () => Fractions.Open()),
        MenuEntry("Fractions.Missions", "Lobby.MissionsHint", "mission", () => Fractions.OpenOwnMissions()),
        MenuEntry("Market.Title", "Lobby.MarketHint", "market", () => Market.Open()),
        MenuEntry("Lobby.Shelter", "Lobby.ShelterHint", "shelter", OpenShelter),
        MenuEntry("Lobby.Shop", "Lobby.ShopHint", "shop", () => Shop.Open()));

    private Stack BuildCounters() => Ui.Row(
        LobbyUi.Counter(Ui.MoneyIcon, labelMoney),
        LobbyUi.Counter(Ui.PremiumIcon, labelMoneyDonat),
        Ui.Space(8),
        Ui.IconButton("settings", ShowSetting),
        Ui.IconButton("exit", ShowExit));

    private static Button MenuEntry(string key, string hintKey, string icon, Action onClick) =>
        Ui.Clickable(LobbyUi.Glass, onClick, Ui.Row(
            Ui.Well(Ui.Icon(icon, 40)).Sized(64, 64),
            Ui.Column(Ui.Heading(key), Ui.Caption(hintKey)).Spaced(0).Centered().Grow(),
            Ui.Icon("forward", 20, Theme.Steel)).Spaced(16)).Pad(new(12, 8, 16, 8)).Tall(88).Named(key);
}
