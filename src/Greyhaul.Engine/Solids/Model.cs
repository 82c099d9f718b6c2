/*
 * Turns upright blocks into flat triangles for a model. GetFaces builds them on the first call and
 * then hands out the same array, so callers share it.
 */
namespace Greyhaul.Engine;

public enum BlockShape { Box, Cylinder, Cone }

/// <summary>One plain body of a <see cref="Model"/>, standing upright between two corners. Y is up.</summary>
public sealed record Block(Vector3 Min, Vector3 Max, Color Color, BlockShape Shape = BlockShape.Box);

/// <summary>A flat triangle whose corners run counter-clockwise when seen from outside.</summary>
public readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Color Color)
{
    /// <summary>
    /// The corner order decides which way this points; swapping two corners would turn it inward.
    /// </summary>
    public Vector3 Normal { get; } = Vector3.Normalize(Vector3.Cross(B - A, C - A));
}

/// <summary>A three-dimensional shape, put together from blocks.</summary>
[AssetFolder("Models")]
public sealed class Model : DataAsset
{
    private const int RoundSides = 10;

    private Face[]? faces;

    public Block[] Blocks { get; init; } = [];

    public Face[] GetFaces()
    {
        faces ??= [.. Blocks.SelectMany(FacesOf)];
        return faces;
    }

    /// <summary>
    /// Goes round the block side by side, with a bottom triangle for each. A cone adds one triangle
    /// up to its tip; other shapes add two for the wall and one for the top. A box thus has 16
    /// faces, a cylinder 40 and a cone 20.
    /// </summary>
    private static IEnumerable<Face> FacesOf(Block block)
    {
        int sides = block.Shape == BlockShape.Box ? 4 : RoundSides;
        Vector3 center = (block.Min + block.Max) / 2, up = new(0, block.Max.Y - block.Min.Y, 0), foot = center - up / 2;
        // A box's corners lie at 45, 135, 225 and 315 degrees, where each part of the direction is
        // about 0.707. The root of two brings that back to 1, the full half-width.
        var reach = (block.Max - block.Min) / 2 * (sides == 4 ? MathF.Sqrt(2) : 1);
        for (int side = 0; side < sides; side++)
        {
            Vector3 a = Corner(side + 1), b = Corner(side);
            yield return new(a, foot, b, block.Color);
            yield return new(a, b, (block.Shape == BlockShape.Cone ? foot : b) + up, block.Color);
            if (block.Shape == BlockShape.Cone) continue;
            yield return new(a, b + up, a + up, block.Color);
            yield return new(a + up, b + up, foot + up, block.Color);
        }

        Vector3 Corner(int index)
        {
            var way = Angles.Direction((index + 0.5f) * 360 / sides);
            return foot + new Vector3(way.X, 0, way.Y) * reach;
        }
    }
}
