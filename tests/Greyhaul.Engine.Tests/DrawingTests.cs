/*
 * Draws small scenes without a window and checks the commands that come out: their order, place,
 * kind and glyphs. Show puts an icon into the world as a sprite, and Drawn turns a label into text
 * with a slash between lines. The still picture test fills its draw lists by hand instead.
 */
namespace Greyhaul.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sprites_are_culled_and_painted_by_layer_foot_line_and_the_orders_inside_a_group()
    {
        new Node().Add<Camera>();
        var figure = new Node().Add<SortingGroup>().Node;
        Show("head", figure, order: 7);
        Show("body", figure, order: 5);
        Show("lock", null, at: new(0, -1));
        Show("key", null, at: new(0, 1));
        Show("map", null, at: new(0, -2)).SortingLayer = SortingLayer.Ground;
        Show("gift", null, at: new(100, 0));

        // From back to front: map is on the ground layer, which outweighs its low place. Then a
        // higher y is painted earlier: key at 1, the figure at 0, lock at -1. Inside the figure
        // body (5) precedes head (7), though head was added first. Gift, 100 units aside, is out
        // of view.
        Assert.Equal(
            ["map", "key", "body", "head", "lock"], game.Draw().Select(command => Path.GetFileName(command.Sprite!.Name)));
    }

    [Fact]
    public void The_camera_moves_the_world_by_whole_pixels_and_its_conversions_agree_with_the_picture()
    {
        var camera = new Node { Position = new(0.123f, -4.567f) }.Add(new Camera());
        var at = new Vector2(1.5f, -4.25f);
        Show("map", null, at: at);

        var drawn = Assert.Single(game.Draw());
        Assert.Equal(camera.WorldToScreen(at), Vector2.Transform(Vector2.Zero, drawn.Transform));
        // The camera stands at a fraction of a unit, yet the world's origin must land on a whole
        // pixel.
        Assert.Equal(Vector2.Round(camera.WorldToScreen(Vector2.Zero)), camera.WorldToScreen(Vector2.Zero));
        Assert.True(Vector2.Distance(at, camera.ScreenToWorld(camera.WorldToScreen(at))) < 1e-4f);
    }

    [Fact]
    public void A_still_picture_goes_in_whole_for_a_renderer_that_keeps_it_and_is_painted_out_for_any_other()
    {
        var still = new Still(game.World.Assets.Sprite("Ui/Icons/map"));
        var (kept, plain) = (new DrawList { KeepsStillPictures = true }, new DrawList());
        foreach (var list in new[] { kept, plain })
        {
            list.Begin(new(100, 100));
            list.Still(still);
        }
        Assert.Same(still, Assert.Single(kept.Commands.ToArray()).Custom);
        // This list doesn't keep still pictures, so it has Paint called and receives the one
        // sprite drawn there.
        Assert.Equal(DrawKind.Sprite, Assert.Single(plain.Commands.ToArray()).Kind);
    }

    /// <summary>
    /// Blanks leave no glyph, hence onetwo. In the Chinese case three characters fit a line, but
    /// the comma may not begin one, so the character before it moves down too. Tags that can't be
    /// read stay as text.
    /// </summary>
    [Theory]
    [InlineData("one two three", 50, "onetwo/three")]
    [InlineData("unbreakable", 30, "unbre/akabl/e")]
    [InlineData("撤离点，快走", 30, "撤离/点，快/走")]
    [InlineData("a\n<b>b</b><color=#FF0000><size=10>c</size></color>", 99, "a/bc")]
    [InlineData("<i>a<size=x>", 99, "<i>a<size=x>")]
    public void Text_wraps_at_blanks_and_between_Chinese_characters_and_reads_its_tags(string text, float width, string lines) =>
        Assert.Equal(lines, Drawn(new Label(text) { Overflow = TextOverflow.Wrap }.Wide(width)));

    [Fact]
    public void Escaped_tags_show_as_typed() => Assert.Equal("<b>x</b>", Drawn(new Label(RichText.Escape("<b>x</b>"))));

    [Fact]
    public void A_line_that_is_too_long_shrinks_and_then_ends_in_an_ellipsis()
    {
        var label = new Label("abcdefghij").Wide(40);
        Assert.Equal(("abcdefghij", false), (Drawn(label), label.IsClipped));
        // Wide changes the label itself, and the tuple draws before it reads IsClipped, so the
        // flag belongs to the new width.
        Assert.Equal(("abcde…", true), (Drawn(label.Wide(24)), label.IsClipped));
    }

    private sealed class Still(Sprite sprite) : IStillPicture
    {
        public void Paint(DrawList list) => list.Sprite(sprite, new(0, 0, 10, 10), Color.White);
    }

    private SpriteRenderer Show(string icon, Node? parent, int order = 0, Vector2 at = default) =>
        SpriteRenderer.Create(icon, parent, game.World.Assets.Sprite($"Ui/Icons/{icon}"), order, at);

    private string Drawn(Label label)
    {
        label.FontSize = 10;
        _ = new Canvas(0, label);
        // Glyphs with the same upper edge form a line, and GroupBy keeps the lines in the order
        // drawn. A glyph of another size could split off, so the size tag in the cases above
        // repeats the 10 set here.
        return string.Join(
            '/', game.Draw().GroupBy(glyph => glyph.Area.Min.Y).Select(line => string.Concat(line.Select(glyph => glyph.Glyph))));
    }
}
