/*
 * Keeps still pictures painted out from frame to frame, each in a StillCache of its clip's size.
 * KeepStills has to run before DrawStill, which draws from the cache if there is one and otherwise
 * paints the picture straight into the batch. Both ways of painting end in PaintStill, which
 * shares one draw list, so its commands last only until the next picture.
 */
using Raylib_cs;

namespace Greyhaul.Desktop;

internal sealed partial class FrameRenderer
{
    private readonly Dictionary<IStillPicture, StillCache> stills = [];
    private readonly HashSet<IStillPicture> seenStills = [];
    private readonly DrawList stillList = new();
    private readonly HashSet<Texture> unkeptSources = [];
    private readonly StillCache.Painter paintKept;

    private static bool IsStill(in DrawCommand command) => command is { Kind: DrawKind.Custom, Custom: IStillPicture };

    /// <summary>Brings the kept still pictures up to what this frame shows, and lets go of those it doesn't show.</summary>
    private void KeepStills(ReadOnlySpan<DrawCommand> commands, Display display, Color background)
    {
        seenStills.Clear();
        uint target = Rlgl.GetActiveFramebuffer();
        foreach (ref readonly var command in commands)
        {
            if (!IsStill(command) || !StillCache.CanKeep(command)) continue;
            var picture = (IStillPicture)command.Custom!;
            seenStills.Add(picture);
            if (stills.TryGetValue(picture, out var cache) && !cache.Fits(command.Clip.Size))
            {
                cache.Dispose();
                stills.Remove(picture);
            }
            if (!stills.TryGetValue(picture, out cache)) stills[picture] = cache = new(command.Clip.Size);
            cache.Update(command, background, batch, paintKept);
            // Named afresh on each frame that shows the picture, since drawing from the cache
            // doesn't go through its sprites again.
            foreach (var source in cache.Sources) textures.Keep(source);
        }
        foreach (var (picture, cache) in stills)
        {
            if (seenStills.Contains(picture)) continue;
            cache.Dispose();
            // Dictionary allows removal while it is being enumerated; adding an entry here would
            // make the loop throw.
            stills.Remove(picture);
        }
        textures.Reserved = 0;
        foreach (var cache in stills.Values) textures.Reserved += cache.Bytes;
        // Updating a cache may leave another framebuffer bound, so the one found at the start is
        // put back with a viewport of the display's size.
        Rlgl.EnableFramebuffer(target);
        Rlgl.Viewport(0, 0, (int)display.Size.X, (int)display.Size.Y);
    }

    private void DrawStill(in DrawCommand command, Rect clip)
    {
        var picture = (IStillPicture)command.Custom!;
        if (stills.TryGetValue(picture, out var cache))
        {
            cache.Draw(batch, command, clip);
            return;
        }
        unkeptSources.Clear();
        // The picture still gets its full clip to paint in; only the pixels drawn are held to the
        // narrower one.
        PaintStill(picture, command.Color, command.Transform, command.Clip, onlyWithin: clip, unkeptSources);
    }

    private bool PaintKept(IStillPicture picture, Color tint, in Matrix3x2 toTexels, Rect texels, ISet<Texture> sources) =>
        PaintStill(picture, tint, toTexels, texels, onlyWithin: null, sources);

    /// <summary>Paints a still picture out, and tells whether every sprite in it had a picture of its right size.</summary>
    private bool PaintStill(
        IStillPicture picture, Color tint, in Matrix3x2 transform, Rect clip, Rect? onlyWithin, ISet<Texture> sources)
    {
        stillList.Begin(clip.Max);
        (stillList.Transform, stillList.Clip, stillList.Tint) = (transform, clip, tint);
        picture.Paint(stillList);
        bool isSharp = true;
        foreach (ref readonly var command in stillList.Commands)
        {
            var within = command.Clip.Snapped();
            batch.Confine(onlyWithin is { } outer ? within.Intersect(outer) : within);
            Draw(command);
            // The &= doesn't short-circuit, so IsSharp sees each sprite and can note its source
            // even after one was found blurred. With && those later sources would be missed.
            isSharp &= command.Kind != DrawKind.Sprite || sprites.IsSharp(command, sources);
        }
        return isSharp;
    }
}
