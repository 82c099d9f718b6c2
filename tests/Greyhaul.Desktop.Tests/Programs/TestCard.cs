using Greyhaul.Game.Core;

namespace Greyhaul.Desktop.Tests;

/// <summary>
/// A program on the game's own window and renderer that shows one of everything at known pixels and logs the input that
/// reaches it, so that the tests of those don't hang on how the game's screens look.
/// </summary>
internal sealed class TestCard : Widget, IFinishing
{
    public const uint Ground = 0x202020, Red = 0xFF0000, Green = 0x00FF00, Blue = 0x0000FF, White = 0xFFFFFF;

    // The pictures are white, but for the pattern: red in its upper left quarter and blue elsewhere.
    private const string Head = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 40 40">""";
    private const string Plain = Head + """<path d="M0 0H40V40H0Z" fill="#FFF"/></svg>""";
    private const string Pattern = Head + """<path d="M0 0H40V40H0Z" fill="#00F"/><path d="M0 0H20V20H0Z" fill="#F00"/></svg>""";
    private const string Ring = Head + """<circle cx="20" cy="20" r="15" fill="none" stroke="#FFF" stroke-width="4"/></svg>""";

    private readonly Sprite plain, pattern, ring;
    private int framesOfWork = 10;

    private TestCard(Assets art) =>
        (plain, pattern, ring) = (art.Sprite(nameof(Plain)), art.Sprite(nameof(Pattern)), art.Sprite(nameof(Ring)));

    public bool HasWorkDue
    {
        get
        {
            if (--framesOfWork == 0) World.Log.Info("work finished");
            return framesOfWork > 0;
        }
    }

    protected override void Draw(DrawList list)
    {
        var window = new Rect(Vector2.Zero, World.Display.Size);
        list.Transform = Matrix3x2.Identity;
        list.Box(window, Color.Hex(Ground));
        list.Box(new(window.Max - new Vector2(10), window.Max), Color.Hex(Green));

        list.Box(Cell(0), new BoxStyle(Color.Hex(Blue), Color.White, CornerRadius: 20));
        list.Box(Cell(1), new BoxStyle(Color.Hex(Red)) { Bottom = Color.Hex(Blue) });
        list.Sprite(pattern, Cell(2), Color.White);
        list.Sprite(pattern, Cell(3), Color.White, uv: new(0, 0, 2, 2));
        list.Sprite(plain, Cell(4), Color.Hex(Green), sector: new(90, -90));
        list.Sprite(ring, Cell(12), Color.Hex(Green), sector: new(90, -90));
        list.Box(Cell(5), Color.Hex(Blue));
        list.Sprite(plain, Cell(5), Color.Hex(Red), material: Material.Glow);
        list.Sprite(plain, Cell(6), Color.White, material: new() { Skin = pattern });
        list.Sprite(plain, Cell(7), Color.White.Fade(0.5f));
        list.Clip = Cell(8) with { Max = Cell(8).Center };
        list.Box(Cell(8), Color.White);
        list.Clip = window;
        list.Transform = Matrix3x2.CreateScale(-1, 1, Cell(9).Center);
        list.Sprite(pattern, Cell(9), Color.White);
        list.Transform = Matrix3x2.Identity;
        // A box over a picture of another texture, on a box of its own texture: the three must stay in that order.
        list.Box(Cell(10), Color.White);
        list.Sprite(pattern, Cell(10) with { Max = Cell(10).Center with { Y = Cell(10).Max.Y } }, Color.White, uv: new(0, 0, 2, 2));
        list.Box(Rect.Around(Cell(10).Center, new(20)), Color.Hex(Green));
        // Stripes that move on by a whole period each frame, so that the renderer keeps painting them anew where they wrap.
        (list.Clip, list.Transform) = (Cell(11), Matrix3x2.CreateTranslation(Clock.Frame % 40 * Stripes.Period, 0));
        list.Still(new Stripes(Cell(11).Height));
        (list.Clip, list.Transform) = (window, Matrix3x2.Identity);
        foreach (var (index, glyph) in "R汉한ж".EnumerateRunes().Index())
            list.Glyph(glyph, new(index * 100 + 10, window.Height - 180), 64, isBold: false, Color.White, Color.Hex(Red), 3);
    }

    public static int Run(string[] args) => Launcher.Run(args, (world, options) =>
    {
        string art = Directory.CreateDirectory(Path.Combine(options.Profile, "Art")).FullName;
        File.WriteAllText(Path.Combine(art, $"{nameof(Plain)}.svg"), Plain);
        File.WriteAllText(Path.Combine(art, $"{nameof(Pattern)}.svg"), Pattern);
        File.WriteAllText(Path.Combine(art, $"{nameof(Ring)}.svg"), Ring);
        var assets = new World(new() { DataFolder = options.Profile }).Assets;

        using var scope = world.Enter();
        var card = world.Provide(new TestCard(assets) { CatchesPointer = true });
        card.Clicked += () =>
            world.Log.Info($"click {Int2.Floor(world.Input.Pointer).X} {(int)(world.Display.Size.Y - world.Input.Pointer.Y)}");
        var field = new InputField(Theme.Field, new(), new()).Sized(600, 150).At(Anchor.BottomLeft);
        field.Submitted += text => world.Log.Info($"typed {text}.");
        _ = new Canvas(0, card, field);
        world.Closing += () => world.Log.Info("closing");
    });

    /// <summary>Red and blue stripes, each half a period wide and starting on whole periods, as far as the clip goes.</summary>
    private sealed record Stripes(float Height) : IStillPicture
    {
        public const float Period = 100;

        public void Paint(DrawList list)
        {
            Matrix3x2.Invert(list.Transform, out var toStripes);
            var seen = list.Clip.Transformed(toStripes);
            for (float x = MathF.Floor(seen.Min.X / Period) * Period; x < seen.Max.X; x += Period)
            {
                list.Box(new(x, seen.Min.Y, Period / 2, Height), Color.Hex(Red));
                list.Box(new(x + Period / 2, seen.Min.Y, Period / 2, Height), Color.Hex(Blue));
            }
        }
    }

    /// <summary>Squares of 80 pixels, 100 apart, along the top of the window.</summary>
    private Rect Cell(int index) => new(index * 100, World.Display.Size.Y - 80, 80, 80);
}
