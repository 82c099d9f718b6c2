/*
 * Drives the shell's widgets in a Headless game, with no player joined and no server. The tests
 * put up just the scenes, canvases or nodes they need, act on them, and step the game before
 * reading texts, offsets or reach. Scene loads and unloads are seen only after a step, so that
 * order matters. Each test has its own game, disposed at its end.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Shell;

public sealed class PanelTests : IDisposable
{
    private readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_toast_panel_outlives_scenes_shows_the_newest_message_and_clears_on_a_load()
    {
        game.World.Scenes.Register("Menu", NoDestroyCanvas.Create);
        game.World.Scenes.Load(0);
        game.Step();
        PanelSmallInfo.ShowInfo("first", Color.White);
        PanelSmallInfo.ShowInfo("second", Color.White);
        game.Pass(1);
        Assert.Equal(["second"], game.Texts);
        // The message is still up after 1 second and gone after 1.6, so changing how long a toast
        // stays means changing both waits.
        Assert.True(PanelSmallInfo.Instance!.TextInfo.ScreenRect.Min.Y > 25);
        Assert.Empty(game.Pass(0.6f).Texts);

        PanelSmallInfo.ShowInfo("third", Color.White);
        game.World.Scenes.Load(0);
        Assert.Empty(game.Step().Texts);
        // The second load ran NoDestroyCanvas.Create again while the first canvas was still there,
        // and yet one remains.
        Assert.Single(game.World.All<NoDestroyCanvas>());
    }

    [Fact]
    public void Each_panel_scene_request_loads_a_copy_over_the_lobby_and_each_close_unloads_one()
    {
        game.World.Scenes.Register("Menu", NoDestroyCanvas.Create);
        game.World.Scenes.Register(SceneNames.InfoItem, () => _ = new Node { Tag = SceneNames.InfoItem });
        game.World.Scenes.Load(0);
        game.Step();
        AddiveScene.LoadAddtive(SceneNames.InfoItem);
        AddiveScene.LoadAddtive(SceneNames.InfoItem);
        // A request only queues the load: nothing carries the tag until the next step, when both
        // copies appear.
        Assert.Empty(game.World.Tagged(SceneNames.InfoItem));
        Assert.Equal(2, game.Step().World.Tagged(SceneNames.InfoItem).Count());

        // Closing goes by scene name, and two copies share it, so one close must take one copy and
        // leave the other.
        AddiveScene.instance!.CloaseAddtiveScene(SceneNames.InfoItem);
        Assert.Single(game.Step().World.Tagged(SceneNames.InfoItem));
        Assert.True(game.World.Scenes.IsLoaded("Menu"));
        Assert.Single(game.World.All<NoDestroyCanvas>());
    }

    [Fact]
    public void The_busy_overlay_shields_the_screen_until_it_is_hidden()
    {
        var button = Ui.Button("Button.Yes", null);
        _ = new Canvas(CanvasOrder.Scene, button);
        NoDestroyCanvas.Create();
        LoadPanel.Instance!.Show();
        // The button's own canvas is never touched: what changes its reach is the overlay lying
        // over it.
        Assert.False(game.Step().Reach(button));
        LoadPanel.Instance.Hide();
        Assert.True(game.Step().Reach(button));
    }

    [Fact]
    public void Tabs_show_one_page_and_a_half_shown_panel_ignores_show_and_hide()
    {
        new Node().Add<SoundManager>();
        Widget first = new(), second = new();
        _ = new Canvas(0, Ui.Tabs(("Button.Yes", first), ("Button.No", second)));
        Assert.Equal((true, false), (first.IsShown, second.IsShown));
        game.Click("Button.No");
        Assert.Equal((false, true), (first.IsShown, second.IsShown));

        // The first page is hidden by now, and dimming puts it at alpha 0.5, neither shown nor
        // hidden. Both messages must then leave the alpha alone.
        first.SetLook(ButtonLook.Dimmed);
        first.Send("Show");
        first.Send("Hide");
        Assert.Equal(0.5f, first.Alpha);
    }

    [Fact]
    public void A_list_coasts_after_a_drag_and_stops_at_its_ends()
    {
        var list = Ui.Scroll(new Widget().Tall(1000)).Sized(400, 400);
        _ = new Canvas(0, list);
        game.MoveTo(new(960, 500)).Hold(Key.MouseLeft).MoveTo(new(960, 540)).Release(Key.MouseLeft).Pass(1);
        // The drag itself moves the list 40, and the rest is the coasting, a shrinking whole step
        // at a time: 29 more, so 69 in all.
        Assert.Equal(40 + 8 + 6 + 5 + 4 + 3 + 2 + 1, list.Offset);

        // The content is 1000 tall in a view of 400, so the offset can't pass 600 however far the
        // wheel turns.
        Assert.Equal(600, game.TurnWheel(-50).Ask(() => list.Offset));
        game.Drag(new(1152, 350), new(1152, 900));
        Assert.Equal(1, list.Get<Scroll>()!.verticalNormalizedPosition);
    }

    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(2400, 1080, 1920, 1080)]
    [InlineData(1440, 1080, 1920, 1440)]
    public void A_display_container_is_never_wider_than_its_ratio(int windowWidth, int windowHeight, float width, float height)
    {
        // Sizes are in canvas units, not pixels. A 2400 by 1080 window is too wide, so the
        // container stops at 1920. A 1440 by 1080 one is narrower than the ratio: its width counts
        // as 1920 units, a scale of 0.75, and its height becomes 1080 / 0.75 = 1440.
        var container = new Widget();
        container.Add(new DisplayContainer(new Canvas(0, container)));
        game.World.Display.Size = new(windowWidth, windowHeight);
        game.Step(2);
        Assert.Equal(new(width, height), container.GetSize());
    }
}
