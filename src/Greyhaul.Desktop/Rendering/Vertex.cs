namespace Greyhaul.Desktop;

/// <summary>A corner of a triangle as the shaders take it, in window pixels.</summary>
internal readonly record struct Vertex(Vector2 Position, Vector2 Uv, Vector2 SkinUv, uint Tint)
{
    public Vertex(Vector2 position, Vector2 uv, uint tint) : this(position, uv, default, tint) { }

    /// <summary>
    /// A colour as premultiplied bytes. Light with no opacity adds to what lies behind, so glows need no other blending.
    /// </summary>
    public static uint Pack(Color color, bool isAdditive = false)
    {
        var straight = Vector4.Clamp(new(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        var bytes = (straight with { W = isAdditive ? 0 : 1 }) * straight.W * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

/// <summary>What triangles must have in common to share a draw call.</summary>
internal readonly record struct Brush(Texture? Texture, Sampling Sampling = default, bool IsOpaque = false, Texture? Skin = null)
{
    public Shading Shading => Texture is null ? Shading.Flat : Skin is null ? Shading.Textured : Shading.Skinned;
}

internal static class Geometry
{
    extension(in Matrix3x2 matrix)
    {
        /// <summary>Pixels in one unit along each axis.</summary>
        public Vector2 Stretch => new(matrix.X.Length(), matrix.Y.Length());

        /// <summary>Not turned, though perhaps mirrored.</summary>
        public bool IsUpright => MathF.Abs(matrix.M12) + MathF.Abs(matrix.M21) < MathF.Abs(matrix.M11) * 1e-4f;
    }

    extension(Rect rect)
    {
        public float Surface => MathF.Max(rect.Width, 0) * MathF.Max(rect.Height, 0);

        public bool Encloses(Rect other) =>
            rect.Min.X <= other.Min.X && rect.Min.Y <= other.Min.Y && rect.Max.X >= other.Max.X && rect.Max.Y >= other.Max.Y;

        /// <summary>With every edge on the nearest pixel boundary.</summary>
        public Rect Snapped() => new(Snap(rect.Min), Snap(rect.Max));
    }

    // Layouts put edges on exact halves, where rounding noise would otherwise make neighbours disagree.
    public static Vector2 Snap(Vector2 point) => Int2.Floor(point + new Vector2(0.51f));
}
