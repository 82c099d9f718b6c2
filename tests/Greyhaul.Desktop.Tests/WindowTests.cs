/*
 * Plays the test card program in a real window on a virtual display and checks screenshots, log
 * lines and the exit. Input goes through xdotool, so its effect comes some time later: each test
 * waits for a picture or a log line before it relies on it. Shows compares one pixel with a
 * colour, and Count uses it to measure the ink of a glyph.
 */
using SkiaSharp;
using static Greyhaul.Desktop.Tests.TestCard;

namespace Greyhaul.Desktop.Tests;

public class WindowTests
{
    [Fact]
    public async Task Every_kind_of_command_lands_on_its_pixels()
    {
        (string What, int X, int Y, uint Color)[] expected =
        [
            ("round corner", 1, 1, Ground), ("hairline", 40, 0, White),
            ("inside the hairline", 40, 1, Blue), ("outside it", 80, 40, Ground),
            ("gradient's top", 140, 0, Red), ("gradient's bottom", 140, 79, Blue),
            ("sprite's upper left", 200, 0, Red), ("sprite's lower left", 210, 70, Blue), ("sprite's upper right", 279, 0, Blue),
            ("first tile", 310, 10, Red), ("between tiles", 330, 30, Blue), ("last tile", 350, 50, Red),
            ("in the sector", 475, 5, Green), ("past the sector", 460, 60, Ground), ("before the sector", 420, 20, Ground),
            ("a ring's sector up to its hole", 1259, 21, Green), ("out to its rim", 1262, 17, Green), ("the hole", 1250, 30, Ground),
            ("past the ring's sector", 1221, 59, Ground),
            ("added light", 540, 40, Red | Blue), ("half opaque", 740, 40, 0x909090),
            ("skin", 610, 10, Red), ("skin's ground", 660, 60, Blue),
            ("in the clip", 839, 40, White), ("right of the clip", 840, 40, Ground), ("above the clip", 839, 39, Ground),
            ("mirrored", 970, 10, Red), ("moving still stripe", 1110, 40, Red), ("the next stripe", 1160, 40, Blue),
            ("a tile under a box", 1005, 10, Red), ("the box over the tile", 1035, 40, Green),
            ("the box beside it", 1045, 40, Green), ("the box under them", 1060, 40, White),
        ];
        using var window = new RealWindow(typeof(TestCard).Assembly, []);
        // Early frames may lack some of the pictures, so the wait names a few spots that must be
        // right together. The full table is then checked on that same shot.
        using var shot = await window.WaitToSeeAsync("the pictures", it => Shows(it, 610, 10, Red) && Shows(it, 970, 10, Red)
            && Shows(it, 310, 10, Red) && Shows(it, 1259, 21, Green) && Shows(it, 1275, 715, Ground));

        Assert.All(expected, spot =>
            Assert.True(Shows(shot, spot.X, spot.Y, spot.Color), $"{spot.What}: {shot.GetPixel(spot.X, spot.Y)}"));
        // A missing character is the same empty box in every script.
        int[] inks = [.. Enumerable.Range(0, 4).Select(index => Count(shot, index, White))];
        // Distinct drops repeats, so the lists are equal only if the four counts of white pixels
        // differ: 500, 500, 620, 700 would leave three and fail.
        Assert.Equal(inks, inks.Distinct());
        Assert.All(Enumerable.Range(0, 4), index => Assert.True(inks[index] > 200 && Count(shot, index, Red) > 200));
    }

    [Fact]
    public async Task Clicks_and_keys_arrive_even_when_they_are_over_within_one_frame()
    {
        using var window = new RealWindow(typeof(TestCard).Assembly, []);
        await window.Game.WaitForFirstFrameAsync();

        // While the process is stopped, the clicks and the move pile up in the display server, and
        // the game finds them together when it goes on. The pointer has by then moved on to 5, 5,
        // so the logged places must come from the clicks themselves.
        window.Game.Signal("STOP");
        window.Click(700, 300);
        window.Click(900, 200);
        window.Move(5, 5);
        window.Game.Signal("CONT");
        await window.Game.WaitForLogAsync("click 700 300");
        await window.Game.WaitForLogAsync("click 900 200");

        window.Press("Escape");
        window.Click(100, 680);
        window.Type("Ab!x");
        window.Press("BackSpace");
        // Typed apart from the ASCII text because Type picks one delay for the whole string, and
        // this one needs the long one. BackSpace has taken the x, so Ab! and these two characters
        // make up the logged line.
        window.Type("ж汉");
        window.Press("Return");
        await window.Game.WaitForLogAsync("typed Ab!ж汉.");
    }

    [Fact]
    public async Task The_picture_follows_a_resize_and_closing_waits_for_work_that_is_due()
    {
        using var window = new RealWindow(typeof(TestCard).Assembly, []);
        (await window.WaitToSeeAsync("the corner mark", it => Shows(it, 1275, 5, Green))).Dispose();

        // The mark keeps 5 pixels from the right edge, so it moves from x 1275 to 1095. The
        // hairline at 40, 0 must stay where it was, which rules out a picture that is merely
        // scaled.
        window.Resize(1100, 500);
        (await window.WaitToSeeAsync("the moved mark", it => Shows(it, 1095, 5, Green) && Shows(it, 40, 0, White))).Dispose();

        window.Game.Signal("TERM");
        Assert.Equal((0, ""), await window.Game.WaitForExitAsync());
        // With (?s) the dot also matches line breaks, so the work may finish on a later line than
        // the closing, but not before it.
        Assert.Matches("(?s)closing.*work finished", window.Game.Log);
    }

    [Fact]
    public async Task A_frame_that_draws_only_what_changed_leaves_nothing_behind_and_nothing_drawn_twice()
    {
        using var window = new RealWindow(typeof(TestCard).Assembly, [StepCard.Switch]);
        // 808080 is what half-opaque white makes of black. Laid on twice it would give about
        // C0C0C0, far outside the tolerance of Shows.
        const uint Bare = 0x000000, VeiledBare = 0x808080;
        using var first = await window.WaitToSeeAsync("the first step", it => Shows(it, 50, 50, 0xFF8080)
            && Shows(it, 150, 50, VeiledBare));
        for (int step = 1; step <= 10; step++)
        {
            window.Click(900, 500);
            // Without this wait, several clicks could fall into one frame, and fewer partial
            // redraws would be tested.
            await window.Game.WaitForLogAsync($"step {step}");
        }

        // Ten steps bring the red box and the digit back where they started, with a row of green boxes added.
        using var last = await window.WaitToSeeAsync("the tenth green box", it => Shows(it, 950, 150, Green));
        bool IsGreenRow(int y) => y is >= 110 and < 190;
        // Box 5 is sampled at x 550 and the gap beside it at 595, both under the veil; box 6, at
        // 650 and 695, is clear of it.
        Assert.All(Enumerable.Range(0, 10), box => Assert.True(
            Shows(last, box * 100 + 50, 150, box < 6 ? 0x80FF80 : Green)
                && Shows(last, box * 100 + 95, 150, box < 6 ? VeiledBare : Bare),
            $"green box {box}: {last.GetPixel(box * 100 + 50, 150)}"));
        // Numbers the pixels row by row: at a width of 1280, index 1283 is x 3, y 1. Colours must
        // match exactly here, without the tolerance of Shows, as even a faint remnant counts.
        var differing = Enumerable.Range(0, window.Size.X * window.Size.Y)
            .Select(index => (X: index % window.Size.X, Y: index / window.Size.X))
            .Where(pixel => !IsGreenRow(pixel.Y) && last.GetPixel(pixel.X, pixel.Y) != first.GetPixel(pixel.X, pixel.Y));
        // Taking five ends the lazy scan early when much differs and keeps the failure message
        // short.
        Assert.Empty(differing.Take(5));
    }

    private static bool Shows(SKBitmap shot, int x, int y, uint rgb)
    {
        var (seen, wanted) = (shot.GetPixel(x, y), new SKColor(rgb));
        // The differences of the three channels are added up, so 838383 against 808080 gives 9 and
        // fails. Alpha is left out, since a colour made from plain RGB has an alpha of 0.
        return Math.Abs(seen.Red - wanted.Red) + Math.Abs(seen.Green - wanted.Green) + Math.Abs(seen.Blue - wanted.Blue) <= 8;
    }

    /// <summary>
    /// Glyph cells are 100 pixels square, side by side from y 100 down. For glyph 2, index 250 is
    /// the pixel 250, 102.
    /// </summary>
    private static int Count(SKBitmap shot, int glyph, uint rgb) =>
        Enumerable.Range(0, 100 * 100).Count(index => Shows(shot, glyph * 100 + index % 100, 100 + index / 100, rgb));
}
