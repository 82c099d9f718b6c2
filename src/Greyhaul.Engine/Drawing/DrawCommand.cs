using System.Text;

namespace Greyhaul.Engine;

/// <summary>Which of the fields of a <see cref="DrawCommand"/> count.</summary>
public enum DrawKind { Sprite, Box, Glyph, Custom }

/// <summary>One thing to draw. Its measures are in its own space, y up; which fields count depends on the kind.</summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>From its own space to window pixels from the lower left. May mirror.</summary>
    public Matrix3x2 Transform;

    /// <summary>In window pixels: nothing is drawn outside.</summary>
    public Rect Clip;

    /// <summary>The rectangle covered. For a glyph, Min is the pen on the baseline and the height is the font size.</summary>
    public Rect Area;

    /// <summary>A sprite's tint, a box's fill at the top, a glyph's colour.</summary>
    public Color Color;

    public Sprite? Sprite;

    /// <summary>
    /// The part of the sprite shown, (0, 0) being its lower left and (1, 1) its upper right. Beyond that it repeats.
    /// </summary>
    public Rect Uv;

    public Material? Material;

    /// <summary>An upright sprite is put on whole pixels: sharper, but it would judder if it moved slowly.</summary>
    public bool SnapsToPixels;

    /// <summary>When set, only this slice of the sprite, cut from the centre of the area, is drawn.</summary>
    public Sector? Sector;

    /// <summary>A box's fill at the bottom.</summary>
    public Color BottomColor;

    /// <summary>A box's border, which lies inside its area, or a glyph's outline, which lies around it.</summary>
    public Color EdgeColor;

    public float EdgeWidth;
    public float CornerRadius;
    public Rune Glyph;
    public bool IsBold;

    /// <summary>Something the renderer knows by its type, such as a 3D view.</summary>
    public object? Custom;
}

/// <summary>A slice of a full turn, in degrees; a negative sweep runs clockwise.</summary>
public readonly record struct Sector(float Start, float Sweep);
