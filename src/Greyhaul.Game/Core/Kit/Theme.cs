namespace Greyhaul.Game.Core;

/// <summary>The interface's colours, type sizes and surfaces. Distances are multiples of 8.</summary>
public static class Theme
{
    public static readonly Color Charcoal = Color.Hex(0x14171A), Slate = Color.Hex(0x22272B), Raised = Color.Hex(0x2C3237);
    public static readonly Color Hairline = Color.Hex(0x3A4248), Steel = Color.Hex(0x5C676F);
    public static readonly Color Bone = Color.Hex(0xE6E1D5), Muted = Color.Hex(0x9AA1A3), Amber = Color.Hex(0xE0A43A);

    /// <summary>Only for what is good or bad.</summary>
    public static readonly Color Good = Color.Hex(0x7DBB6A), Bad = Color.Hex(0xE0584F);

    public const float TitleSize = 36, HeadingSize = 28, BodySize = 24, CaptionSize = 20;
    public const float ControlHeight = 56, Corner = 4;

    public static readonly BoxStyle Panel = new(Charcoal.Fade(0.94f), Hairline, 6);
    public static readonly BoxStyle Card = new(Slate, Hairline, Corner);

    /// <summary>A sunken place that holds something: a slot, a picture, a track.</summary>
    public static readonly BoxStyle Well = new(Color.Hex(0x0E1012), Hairline, Corner);

    public static readonly BoxStyle Shade = new(Color.Hex(0x07090A, 0.72f));

    public static readonly ButtonStyle PlainButton = new(
        new(Raised, Hairline, Corner) { Bottom = Slate },
        new(Color.Hex(0x394147), Steel, Corner) { Bottom = Raised },
        new(Charcoal, Amber, Corner));

    public static readonly ButtonStyle PrimaryButton = new(
        new(Color.Hex(0xE8B04A), Color.Hex(0xF3CB7E), Corner) { Bottom = Color.Hex(0xCE902A) },
        new(Color.Hex(0xF6C567), Color.Hex(0xFFE3A8), Corner) { Bottom = Amber },
        new(Color.Hex(0xB57D20), Amber, Corner));

    public static readonly ButtonStyle DangerButton = new(
        new(Color.Hex(0x42262A), Color.Hex(0x7A3835), Corner) { Bottom = Color.Hex(0x331F22) },
        new(Color.Hex(0x5E2E30), Bad, Corner),
        new(Color.Hex(0x2A1719), Bad, Corner));

    /// <summary>Invisible until the pointer is on it.</summary>
    public static readonly ButtonStyle QuietButton =
        new(default, new(Bone.Fade(0.08f), default, Corner), new(Amber.Fade(0.16f), default, Corner));

    public static readonly ButtonStyle Tile = new(Card, new(Raised, Steel, Corner), new(Charcoal, Amber, Corner));

    /// <summary>The tile, tab or list line that is chosen.</summary>
    public static readonly ButtonStyle ChosenTile = new(
        new(Color.Hex(0x35322A), Amber, Corner), new(Color.Hex(0x403A2D), Amber, Corner), new(Charcoal, Amber, Corner));

    public static readonly ButtonStyle Field = new(Well, Well with { Border = Steel }, Well with { Border = Amber });
    public static readonly ControlColors Control = new(Hairline, Amber, Bone, Color.White);
}

/// <summary>Which canvas lies over which.</summary>
public static class CanvasOrder
{
    /// <summary>For widgets that belong to things on the map, under the HUD.</summary>
    public const int OnMap = -100;

    public const int Scene = 0, Inventory = 100, PanelScene = 200, Dialog = 300, Tutorial = 400, Loading = 500, Persistent = 600;
}
