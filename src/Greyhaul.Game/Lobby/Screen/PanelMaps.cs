/*
 * Keeps the chosen raid map in App.Instance.ActiveScene: the constructor restores the selection
 * from it, and SetActiveMap writes each new choice back. A scene's name serves as the button's
 * name and as the key of its MapData, so all of these must agree.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Lobby;

/// <summary>The map chooser and the Go button. Each map's button is named after its raid scene.</summary>
public sealed class PanelMaps : Stack
{
    private readonly Label title = Ui.Value().Font(Theme.HeadingSize).Bold(), duration = Ui.Value().AsCaption();
    private readonly Label description = Ui.Value().AsCaption().Wrapped();

    public PanelMaps() : base(isRow: false)
    {
        Gap = 16;
        Choice = Ui.Row([.. SceneNames.RaidMaps.Select(MapButton)]);
        var online = Ui.Row(Ui.Icon("profile", 20, Theme.Muted), Online);
        AddChild(Ui.Panel(
            Ui.Row(Ui.Icon("map", 24, Theme.Muted), Ui.Caption("Lobby.Map").Bold().Grow(), online),
            LobbyUi.Cropped(IconMap).Tall(240),
            Ui.Row(title.Grow(), Ui.Icon("clock", 22, Theme.Muted), duration),
            description.Tall(88),
            Choice).Pad(16).Spaced(12));

        var go = Ui.Row(Ui.Icon("play", 40, Theme.Charcoal), Ui.Text("Lobby.Go").Font(44).Bold().Tinted(Theme.Charcoal));
        // No click action is given here; the button is handed to App.Instance just below.
        ButtonGO = AddChild(Ui.Clickable(Theme.PrimaryButton, null, go.Spaced(16).Centered()).Tall(96).Named("Lobby.Go"));
        App.Instance.Attach(ButtonGO, Online);
        // A dimmed Go hands its clicks on to this panel.
        Clicked += () =>
        {
            // The panel's click covers more than Go, so the hover test limits the explanation to
            // presses on a dimmed Go.
            if (ButtonGO.IsHovered && !ButtonGO.IsInteractable) App.Instance.SayWhyNotGo();
        };
        // A stored scene without a button falls back to the first map, which SetActiveMap then
        // stores. The fallback needs at least one raid map.
        SetActiveMap((Button)(Choice.Child(App.Instance.ActiveScene) ?? Choice.Children[0]));
    }

    /// <summary>The row of map buttons.</summary>
    public Stack Choice { get; }

    public Button? ActiveButton { get; private set; }
    public Button ButtonGO { get; }
    public Image IconMap { get; } = new();

    /// <summary>Shows how many are playing.</summary>
    public Label Online { get; } = Ui.Value().AsCaption();

    public void SetActiveMap(Button button)
    {
        // A nameless button stands for no scene, so the current choice is kept.
        if (button.Name == "") return;
        ActiveButton?.SetChosen(false);
        ActiveButton = button;
        button.SetChosen(true);
        App.Instance.ActiveScene = button.Name;
        // Without map data the scene is still chosen, but the picture and texts stay as they were.
        if (Assets.Find<MapData>(button.Name) is { } map) Describe(map);
    }

    /// <summary>
    /// Seconds are padded to two digits: 5 minutes and 7 seconds read 5:07.
    /// </summary>
    private void Describe(MapData map)
    {
        (IconMap.Sprite, duration.Text) = (map.Picture, $"{map.Minutes}:{map.Seconds:00}");
        title.SetKey(map.Name);
        description.SetKey(map.Description);
    }

    private Button MapButton(string scene)
    {
        var map = Assets.Load<MapData>(scene);
        var name = Ui.Text(map.Name).Font(18).Centered().Wrapped().Aligned(Anchor.Center);
        var button = Ui.Tile(null, Ui.Column(LobbyUi.Cropped(new(map.Picture)).Tall(72), name.Grow()).Spaced(4));
        // The name is given only on the next line, which works because SetActiveMap reads it at
        // the press.
        button.Clicked += () => SetActiveMap(button);
        return button.Pad(4).Grow().Named(scene).With(it => it.MinSize = new(0, 120));
    }
}
