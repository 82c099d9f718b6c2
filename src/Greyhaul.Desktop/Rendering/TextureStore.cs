namespace Greyhaul.Desktop;

/// <summary>
/// Owns every texture. Small pictures share atlas pages, so that most of a frame is one draw call. Over its budget it lets
/// the longest unused textures go; whoever holds a <see cref="Patch"/> asks <see cref="Use"/> whether it is still there.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    // The budget holds every picture of a map at 1920x1080, so that none has to wait for its picture when it comes into
    // view, but not the lobby's besides: the maps take 46 to 58 MB with the kept ground. A page holds most of a map's small
    // pictures, so that a raid frame seldom changes texture: with pages a quarter of the size, a raid frame took 150 draw
    // calls rather than 90. Pictures up to 512 pixels share them too: a hit marker's dark rim, 413 pixels across at
    // 1080p, had a texture of its own, so each hit's two arcs took a draw call apiece, 120 of them in a long fight.
    private const int PageSide = 2048, LargestShared = 512, WhiteSide = 4;

    public const long Budget = 64 << 20;

    // A map's pictures are made while its loading screen is up, and most are drawn only once they come into view. Counted
    // as used for a while ahead, they don't go before the pictures of the screens left behind.
    private const int PreloadedFrames = 600;

    /// <summary>Every atlas page is white here, so plain fills need no change of texture.</summary>
    public static readonly Vector2 WhiteUv = new(WhiteSide / 2f / PageSide);

    private readonly List<Texture> textures = [];
    private Texture? page;
    private SkylinePacker packer = new(PageSide);
    private long frame, bytes;

    /// <summary>Bytes of textures that others hold, such as kept still pictures, which count against the budget too.</summary>
    public long Reserved { get; set; }

    /// <summary>How many textures have been let go.</summary>
    public long Losses { get; private set; }

    /// <summary>The atlas page that is being filled.</summary>
    public Texture Page => page is { IsAlive: true } ? page : OpenPage();

    /// <summary>Bytes of the textures it owns.</summary>
    public long Bytes => bytes;

    public void BeginFrame()
    {
        frame++;
        MakeRoom(0);
    }

    public bool Use(Patch patch)
    {
        Keep(patch.Texture);
        return patch.Texture.IsAlive;
    }

    /// <summary>Counts a texture as used in this frame, so that it isn't let go before those that were not.</summary>
    public void Keep(Texture texture) => texture.LastUsedFrame = Math.Max(texture.LastUsedFrame, frame);

    /// <summary>Counts a texture as used for a while from now, as a picture made ahead of its use is.</summary>
    public void KeepAhead(Texture texture) => texture.LastUsedFrame = Math.Max(texture.LastUsedFrame, frame + PreloadedFrames);

    /// <param name="repeats">A picture can only repeat when it has a texture to itself.</param>
    public Patch Add(Pixels pixels, bool repeats = false)
    {
        if (repeats || Math.Max(pixels.Size.X, pixels.Size.Y) > LargestShared)
        {
            var own = Create(pixels.Size, isAtlas: false);
            own.Write(default, pixels);
            return new(own, default, pixels.Size, pixels.IsOpaque);
        }

        using var padded = pixels.Padded();
        var target = Page;
        if (!packer.TryPlace(padded.Size, out var corner))
        {
            target = OpenPage();
            packer.TryPlace(padded.Size, out corner);
        }
        target.Write(corner, padded);
        Keep(target);
        return new(target, corner + new Int2(1, 1), pixels.Size, pixels.IsOpaque);
    }

    public void Dispose() => textures.ForEach(texture => texture.Dispose());

    private Texture OpenPage()
    {
        (page, packer) = (Create(new(PageSide, PageSide), isAtlas: true), new(PageSide));
        using var white = Pixels.Draw(new(WhiteSide, WhiteSide), canvas => canvas.Clear(SkiaSharp.SKColors.White));
        packer.TryPlace(white.Size, out var corner);
        page.Write(corner, white);
        return page;
    }

    /// <summary>Lets the longest unused textures go until what is wanted fits in the budget beside the rest.</summary>
    private void MakeRoom(long wanted)
    {
        while (textures.Count > 0 && bytes + Reserved + wanted > Budget)
        {
            var stalest = textures.MinBy(texture => texture.LastUsedFrame)!;
            // Pages that a few pictures keep in use fill up with sizes long gone, so in the end they must go too.
            if (stalest.LastUsedFrame >= frame - 1 && bytes + Reserved + wanted < 2 * Budget) return;
            textures.Remove(stalest);
            bytes -= stalest.Bytes;
            stalest.Dispose();
            Losses++;
        }
    }

    private Texture Create(Int2 size, bool isAtlas)
    {
        // Made room for first: a map's pictures arrive many to a frame, and the screens left behind would otherwise hold
        // their textures beside them until the next frame.
        MakeRoom(4L * size.X * size.Y);
        var texture = new Texture(size, isAtlas) { LastUsedFrame = frame };
        textures.Add(texture);
        bytes += texture.Bytes;
        return texture;
    }
}
