/*
 * Gives each of two images its own colour, both fixed at construction, when ChangeColor is called.
 */
namespace Greyhaul.Game.Core;

/// <summary>Recolours two images on request.</summary>
public sealed class ChangeColorImage(Image image_1, Color color_1, Image image_2, Color color_2) : Component
{
    public void ChangeColor() => (image_1.Color, image_2.Color) = (color_1, color_2);
}
