/*
 * Builds the kit's icons, pictures and bars; sprites come from the current world's assets, so a
 * world must be current before an icon or picture is made.
 */
namespace Greyhaul.Game.Core;

public static partial class Ui
{
    public const string MoneyIcon = "money", PremiumIcon = "premium";

    /// <summary>One of the pictures in <c>Art/Ui/Icons</c>.</summary>
    public static Sprite IconSprite(string name) => World.Current.Assets.Sprite($"Ui/Icons/{name}");

    /// <summary>
    /// With no colour given, the two currency icons get white and other names get Theme.Bone.
    /// </summary>
    public static Image Icon(string name, float size = 28, Color? color = null) =>
        new(IconSprite(name))
        {
            Width = size,
            Height = size,
            Color = color ?? (name is MoneyIcon or PremiumIcon ? Color.White : Theme.Bone),
        };

    public static Image Picture(string artName) => new(World.Current.Assets.Sprite(artName));

    /// <summary>A picture that covers its parent, whatever the window's shape.</summary>
    public static Image Backdrop(string artName) => Picture(artName).With(image => image.Fit = ImageFit.Cover);

    /// <summary>An icon beside a number.</summary>
    public static Stack Amount(string icon, Label value) => Row(Icon(icon, value.FontSize + 4), value);

    /// <summary>
    /// Shares the fill of Theme.Well, but with a corner of 2 instead of 4.
    /// </summary>
    public static Bar Bar(Color color, float height = 10) =>
        new() { Color = color, Height = height, Background = new(Theme.Well.Fill, Theme.Hairline, 2) };
}
