/*
 * Tests the interface kit by building widgets on a Canvas in a headless game and driving them with
 * simulated pointer and key input. Handlers append to one shared list, so a test can compare what
 * was reported, and in which order, with a literal list. The game has to advance before a check,
 * through Step or through helpers such as Click, Type and Drag.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Engine.Tests;

public sealed class InterfaceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when the constructor
    /// makes its Node. xUnit builds a new instance for each test, which gives it a fresh game and
    /// an empty event list.
    /// </summary>
    private readonly Headless game = new();
    private readonly List<string> events = [];

    // The kit's controls click through the game's sound player.
    public InterfaceTests() => new Node().Add<SoundManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rows_share_their_room_and_the_canvas_scales_to_the_window()
    {
        Widget fixedWidth = new Widget().Wide(100), once = new Widget().Grow(), twice = new Widget().Grow(2),
            off = new Widget().Wide(500);
        off.Active = false;
        // Of the 460, padding takes 40, the two gaps between the three active widgets 20 and the
        // fixed one 100. The remaining 300 is split 1 to 2 into 100 and 200. The inactive widget
        // takes neither width nor a gap.
        var row = new Stack(isRow: true, fixedWidth, off, once, twice) { Gap = 10, Padding = 20 };
        _ = new Canvas(0, row.Sized(460, 100).At(Anchor.TopRight, 40, 80));
        game.World.Display.Size = new(960, 600);
        game.Step();

        // Window pixels are half the canvas units here, so 460 becomes 230. The offsets 40 and 80
        // put the right edge at 960 - 20 = 940 and the top at 600 - 40 = 560, with y counting
        // upwards.
        Assert.Equal(new Rect(710, 510, 230, 50), row.ScreenRect);
        Assert.Equal([new(720, 520, 50, 30), new(775, 520, 50, 30), new Rect(830, 520, 100, 30)],
            ((Widget[])[fixedWidth, once, twice]).Select(widget => widget.ScreenRect));
    }

    [Fact]
    public void A_click_within_one_frame_counts_but_not_on_a_dimmed_hidden_or_covered_button()
    {
        var button = Ui.Button("Button.Yes", () => events.Add("click")).At(Anchor.Center);
        var canvas = new Canvas(0, button);
        foreach (var look in Enum.GetValues<ButtonLook>())
        {
            button.SetLook(look);
            QuickClick();
        }
        // Without this the button would keep the last look of the loop, and the click below could
        // fail for that reason instead of the shade.
        button.SetLook(ButtonLook.Enabled);
        canvas.AddChild(Ui.Shade());
        QuickClick();
        Assert.Equal(["click"], events);

        void QuickClick()
        {
            var input = game.World.Input;
            input.FeedPointer(new(960, 540));
            input.FeedKey(Key.MouseLeft, true);
            input.FeedKey(Key.MouseLeft, false);
            // The pointer has left before the frame runs, so the click only counts if it is judged
            // by where the press and release took place.
            input.FeedPointer(Vector2.Zero);
            game.Step(3);
        }
    }

    [Fact]
    public void A_drop_comes_before_the_end_of_the_drag_and_a_drag_is_no_click()
    {
        Widget item = new Widget().Sized(100, 100).At(Anchor.Left), body = new Widget().Sized(100, 100).At(Anchor.Right);
        _ = new Canvas(0, item, body);
        item.Clicked += () => events.Add("click");
        item.DragBegan += _ => events.Add("begin");
        item.DragEnded += _ => events.Add("end");
        body.Dropped += _ => events.Add("drop");
        // Step is evaluated before the arguments of Drag, so both rectangles are read after a
        // frame has run.
        game.Step().Drag(item.ScreenRect.Center, body.ScreenRect.Center);

        Assert.Equal(["begin", "drop", "end"], events);
    }

    [Fact]
    public void A_field_takes_typing_paste_and_editing_in_any_script()
    {
        var field = Ui.Field("Button.Yes").Wide(400);
        field.MaxLength = 6;
        field.Submitted += events.Add;
        _ = new Canvas(0, field);
        game.World.Input.ReadClipboard = () => "한\n글 too long";

        // "lost" goes nowhere because the field has no focus yet. Backspace removes the whole
        // emoji, though it is two chars, and Left puts the "a" before 灰, which leaves "яa灰" with
        // the caret at the end.
        game.Type("lost").Click(field).Type("я灰😀").Press(Key.Backspace).Press(Key.Left).Type("a").Press(Key.End);
        // The paste drops the line break and is cut at MaxLength: three characters are there, so
        // only "한", "글" and the space still fit.
        game.Hold(Key.Control).Press(Key.V).Release(Key.Control).Press(Key.Enter);
        Assert.Equal(["яa灰한글 "], events);
    }

    [Fact]
    public void Sliders_toggles_and_dropdowns_report_the_players_choice_and_Esc_closes_the_top_panel()
    {
        var slider = Ui.Slider(0, value => events.Add($"{value}"));
        var toggle = Ui.Toggle(false, isOn => events.Add($"{isOn}"));
        var dropdown = Ui.Dropdown(["Button.Yes", "Button.No"], 0, index => events.Add($"option {index}"));
        var dialog = Ui.Dialog("Button.Ok", slider, toggle, dropdown);
        _ = new Canvas(0, dialog);
        dialog.Show();

        // A click lands in the middle of the slider, hence 0.5. The last click opens the dropdown
        // again, so that Escape has a list to close before the dialog.
        game.Click(slider).Click(toggle).Click(dropdown).Click(dropdown.Options[1]).Click(dropdown).Press(Key.Escape);
        Assert.Equal(["0.5", "True", "option 1"], events);
        Assert.True(dialog.IsShown);
        game.Press(Key.Escape);
        Assert.Empty(game.Draw());
    }
}
