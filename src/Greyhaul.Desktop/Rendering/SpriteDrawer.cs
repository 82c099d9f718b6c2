namespace Greyhaul.Desktop;

/// <summary>Draws sprites: whole, in part, repeated or as a slice, plain or skinned.</summary>
internal sealed class SpriteDrawer(Batch batch, SpriteStore sprites)
{
    private const float Slack = 1e-3f, LongestTrimmedStep = 20;

    /// <summary>The window pixels that an upright sprite covers for certain.</summary>
    public static Rect Covered(in DrawCommand command) => Rect.Unit.Transformed(Placement(command)).Grow(-0.25f).Snapped();

    /// <summary>Orders whatever pictures the command lacks, and tells whether it hides all that lies behind it.</summary>
    public bool Prepare(in DrawCommand command)
    {
        SkinOf(command);
        return PictureOf(command) is { } picture && IsOpaque(command, picture);
    }

    /// <summary>
    /// Adds the textures of its own that the command is drawn from, and tells whether it is drawn from pictures of the very
    /// size it asks for, rather than stand-ins.
    /// </summary>
    public bool IsSharp(in DrawCommand command, ISet<Texture> sources) =>
        IsSharp(PictureKeyOf(command), sources) & (SkinKeyOf(command) is not { } skin || IsSharp(skin, sources));

    public void Draw(in DrawCommand command)
    {
        if (PictureOf(command) is not { } picture) return;
        var (uv, skin) = (UvOf(command), SkinOf(command));
        var (transform, sampling) = (Placement(command), RepeatsOf(uv));
        if (IsSnapped(command) && !picture.Texture.IsAtlas && (transform.Stretch - uv.Size * picture.Size).Length() < 1)
            sampling |= Sampling.Exact;
        batch.Use(new(picture.Texture, sampling, !picture.Texture.IsAtlas && IsOpaque(command, picture), skin?.Texture));

        uint tint = Vertex.Pack(command.Color, command.Material is { IsAdditive: true });
        var skinScale = skin is null ? default : command.Sprite!.Size / command.Material!.Skin!.Size * new Vector2(1, -1);
        if (command.Sector is not { } sector)
        {
            batch.Quad(At(Vector2.Zero), At(Vector2.UnitX), At(Vector2.One), At(Vector2.UnitY));
            return;
        }

        // A fan from the centre, with a spoke to every corner that the slice passes. Where the picture is clear about its
        // centre, as a ring is, the fan starts at the edge of the hole and ends at a polygon about the ring, in steps short
        // enough that little of the clear part is filled.
        var clearing = command is { Uv: var whole, Material: null } && whole == Rect.Unit ? picture.Clearing : Clearing.None;
        bool isTrimmed = clearing.Hole > 0 || clearing.Reach <= MathF.Cos(float.DegreesToRadians(LongestTrimmedStep / 2)) / 2;
        float from = MathF.Min(sector.Start, sector.Start + sector.Sweep), end = from + MathF.Min(MathF.Abs(sector.Sweep), 360);
        for (float corner = MathF.Floor((from - 45) / 90) * 90 + 135; from < end; from = corner, corner += 90)
        {
            float to = MathF.Min(corner, end);
            int steps = isTrimmed ? (int)MathF.Ceiling((to - from) / LongestTrimmedStep) : 1;
            // Corners this far out make edges that touch the circle of the reach, which stays within the picture.
            float outer = clearing.Reach / MathF.Cos(float.DegreesToRadians((to - from) / steps / 2));
            for (int step = 0; step < steps; step++)
            {
                float start = from + (to - from) * step / steps, stop = from + (to - from) * (step + 1) / steps;
                var (first, last) = outer <= 0.5f ? (Around(start, outer), Around(stop, outer)) : (EdgeAt(start), EdgeAt(stop));
                if (clearing.Hole <= 0) batch.Triangle(At(Anchor.Center), At(first), At(last));
                else batch.Quad(At(Around(start, clearing.Hole)), At(first), At(last), At(Around(stop, clearing.Hole)));
            }
        }

        Vertex At(Vector2 share) =>
            new(Vector2.Transform(share, transform), picture.UvAt(uv.PointAt(share)), uv.PointAt(share) * skinScale, tint);
    }

    private static bool IsOpaque(in DrawCommand command, Patch picture) =>
        picture.IsOpaque && command is { Color.A: >= 1, Sector: null, Material: null };

    private static bool IsSnapped(in DrawCommand command) => command.SnapsToPixels && command.Transform.IsUpright;

    /// <summary>From the unit square to the window. Snapping gives a size that doesn't depend on where the sprite lies.</summary>
    private static Matrix3x2 Placement(in DrawCommand command)
    {
        var transform = Matrix3x2.CreateScale(command.Area.Size) * Matrix3x2.CreateTranslation(command.Area.Min)
            * command.Transform;
        if (!IsSnapped(command)) return transform;
        var size = Geometry.Snap(new(transform.M11, transform.M22));
        return Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(Geometry.Snap(transform.Translation));
    }

    /// <summary>Where a ray from the centre leaves the unit square.</summary>
    private static Vector2 EdgeAt(float degrees)
    {
        var (y, x) = MathF.SinCos(float.DegreesToRadians(degrees));
        return Anchor.Center + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    /// <summary>Where a ray from the centre crosses a circle about it, of a radius given as a share of the side.</summary>
    private static Vector2 Around(float degrees, float radius)
    {
        var (y, x) = MathF.SinCos(float.DegreesToRadians(degrees));
        return Anchor.Center + new Vector2(x, y) * radius;
    }

    /// <summary>Shifted by whole repeats, so that a stretch within one repeat needs no wrapping.</summary>
    private static Rect UvOf(in DrawCommand command)
    {
        Vector2 shift = Int2.Floor(command.Uv.Min + new Vector2(Slack));
        return new(command.Uv.Min - shift, command.Uv.Max - shift);
    }

    private static Sampling RepeatsOf(Rect uv) =>
        (uv.Max.X > 1 + Slack ? Sampling.RepeatX : 0) | (uv.Max.Y > 1 + Slack ? Sampling.RepeatY : 0);

    /// <summary>The size in pixels at which the whole sprite would appear.</summary>
    private static Vector2 ShownSize(in DrawCommand command) => command.Area.Size * command.Transform.Stretch / command.Uv.Size;

    private static float PixelsPerUnit(in DrawCommand command)
    {
        var scale = ShownSize(command) / command.Sprite!.Size;
        // A sprite drawn out into a streak needs no more detail than its width shows.
        return MathF.Min(MathF.Max(scale.X, scale.Y), 2 * MathF.Min(scale.X, scale.Y));
    }

    private static PictureKey PictureKeyOf(in DrawCommand command)
    {
        bool repeats = RepeatsOf(UvOf(command)) != 0;
        return IsSnapped(command)
            ? PictureKey.Exactly(command.Sprite!, Geometry.Snap(ShownSize(command)), repeats)
            : PictureKey.AtLeast(command.Sprite!, PixelsPerUnit(command), repeats);
    }

    private static PictureKey? SkinKeyOf(in DrawCommand command) =>
        command.Material?.Skin is { } skin ? PictureKey.AtLeast(skin, PixelsPerUnit(command), repeats: true) : null;

    private bool IsSharp(PictureKey key, ISet<Texture> sources)
    {
        if (sprites.Find(key) is not { } picture) return false;
        // A shared page stays as long as anything on it is drawn; holding it too would keep pages of sizes long gone.
        if (!picture.Texture.IsAtlas) sources.Add(picture.Texture);
        return picture.Size == key.Size;
    }

    private Patch? PictureOf(in DrawCommand command) => sprites.Find(PictureKeyOf(command));

    private Patch? SkinOf(in DrawCommand command) => SkinKeyOf(command) is { } key ? sprites.Find(key) : null;
}
