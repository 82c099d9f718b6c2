using System.Globalization;
using System.Xml;

namespace Greyhaul.Engine;

/// <summary>A picture. The engine knows only its measures; the renderer rasterises the file at the size it is shown.</summary>
public sealed class Sprite
{
    /// <summary>SVG units in one world unit.</summary>
    public const float PixelsPerUnit = 100;

    private Sprite(string name, string path, Vector2 pixelSize, Vector2 pivot)
    {
        (Name, FilePath, PixelSize) = (name, path, pixelSize);
        Bounds = new(-pivot.X / PixelsPerUnit, (pivot.Y - pixelSize.Y) / PixelsPerUnit, Size.X, Size.Y);
    }

    public string Name { get; }
    public string FilePath { get; }

    /// <summary>In the SVG's own units.</summary>
    public Vector2 PixelSize { get; }

    /// <summary>In world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>In world units, around the pivot.</summary>
    public Rect Bounds { get; }

    public override string ToString() => Name;

    internal static Sprite Read(string name, string path)
    {
        try
        {
            using var svg = XmlReader.Create(path, new() { DtdProcessing = DtdProcessing.Ignore });
            svg.MoveToContent();
            var size = new Vector2(Number(svg["width"]), Number(svg["height"]));
            var pivot = svg["data-pivot"]?.Split(' ', ',') switch
            {
                null => size / 2,
                [var x, var y] => new(Number(x), Number(y)),
                _ => throw new FormatException(),
            };
            return new(name, path, size, pivot);
        }
        catch (Exception mistake) when (mistake is XmlException or FormatException)
        {
            throw new DataException(
                $"Art/{name}.svg", "the root needs a plain width and height, and data-pivot=\"x y\" or none", mistake);
        }

        static float Number(string? text) => float.Parse(text ?? "", CultureInfo.InvariantCulture);
    }
}
