using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

internal sealed partial class FrameRenderer
{
    // More areas than this are merged, as each is a pass over the frame's commands.
    private const int MostChanged = 4;

    // How far ahead a command that was added or taken out is looked past.
    private const int ResyncReach = 16;

    private readonly List<DrawCommand> shown = [];

    // A short sum of each command, which tells most different commands apart at a glance.
    private List<int> shownKeys = [], keys = [];
    private readonly List<Rect> changed = [];
    private Vector2 shownSize;
    private Color shownBackground;
    private long shownPictures = -1;

    /// <summary>
    /// Works out the window areas in which this frame differs from the one last shown, or null when it is to be drawn
    /// whole. Those areas are apart, so that nothing is drawn twice over.
    /// </summary>
    /// <param name="hasCustom">Whether the commands hold a still picture or a solid view, which change unseen.</param>
    private List<Rect>? FindChanges(
        ReadOnlySpan<DrawCommand> commands, Display display, Color background, bool isLastFrameThere, bool hasCustom)
    {
        bool isToWindow = Raylib_cs.Rlgl.GetActiveFramebuffer() == 0;
        bool canKeep = isLastFrameThere && isToWindow && shownPictures == pictures.Changes && shownSize == display.Size
            && shownBackground == background && !hasCustom;
        // The frame after one that holds custom commands is drawn whole too, so such a frame needn't be remembered.
        if (isToWindow && !hasCustom) Remember(commands, display.Size, background);
        else shownPictures = -1;
        return canKeep ? changed : null;
    }

    /// <summary>
    /// Holds this frame's commands against the last frame's in order, and takes as changed the places of those that are in
    /// only one of them. Elsewhere the same commands touch each pixel in the same order, so it comes out the same.
    /// </summary>
    private void Remember(ReadOnlySpan<DrawCommand> commands, Vector2 size, Color background)
    {
        var before = CollectionsMarshal.AsSpan(shown);
        keys.Clear();
        foreach (ref readonly var command in commands) keys.Add(KeyOf(command));
        var keysBefore = CollectionsMarshal.AsSpan(shownKeys);
        var keysNow = CollectionsMarshal.AsSpan(keys);
        changed.Clear();
        for (int old = 0, now = 0; old < before.Length || now < commands.Length;)
        {
            if (old < before.Length && now < commands.Length && keysBefore[old] == keysNow[now]
                && Same(before[old], commands[now]))
            {
                (old, now) = (old + 1, now + 1);
                continue;
            }
            var (gone, come) = Resync(before[old..], commands[now..], keysBefore[old..], keysNow[now..]);
            for (int i = 0; i < gone; i++) Change(Reach(before[old + i]));
            for (int i = 0; i < come; i++) Change(Reach(commands[now + i]));
            (old, now) = (old + gone, now + come);
        }
        shown.Clear();
        shown.AddRange(commands);
        (shownKeys, keys) = (keys, shownKeys);
        (shownSize, shownBackground, shownPictures) = (size, background, pictures.Changes);
    }

    /// <summary>
    /// How many commands to pass over in each list, fewest first, before the two agree again. Past a short reach it takes
    /// one of each as replaced.
    /// </summary>
    private static (int Gone, int Come) Resync(
        ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now, ReadOnlySpan<int> keysBefore, ReadOnlySpan<int> keysNow)
    {
        if (before.IsEmpty || now.IsEmpty) return (before.Length, now.Length);
        for (int skipped = 1; skipped <= ResyncReach; skipped++)
            for (int gone = 0; gone <= skipped; gone++)
            {
                int come = skipped - gone;
                if (gone < before.Length && come < now.Length && keysBefore[gone] == keysNow[come]
                    && Same(before[gone], now[come]))
                    return (gone, come);
            }
        return (1, 1);
    }

    private static int KeyOf(in DrawCommand command) =>
        HashCode.Combine(command.Kind, command.Area, command.Color, command.Glyph, command.Sprite);

    /// <summary>Adds an area to the changed ones, merging those that then overlap until none does.</summary>
    private void Change(Rect area)
    {
        if (area.Surface <= 0) return;
        for (int i = 0; i < changed.Count;)
        {
            if (!changed[i].Grow(0.5f).Overlaps(area) && changed.Count < MostChanged) i++;
            else
            {
                area = area.Union(changed[i]);
                changed.RemoveAt(i);
                i = 0;
            }
        }
        changed.Add(area);
    }

    /// <summary>The whole window pixels that a command may touch.</summary>
    private static Rect Reach(in DrawCommand command)
    {
        var (min, max) = BoundsOf(command).Intersect(command.Clip);
        return min.X < max.X && min.Y < max.Y
            ? new(new(MathF.Floor(min.X), MathF.Floor(min.Y)), new(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)))
            : default;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) => a.Kind == b.Kind && a.Transform == b.Transform
        && a.Clip == b.Clip && a.Area == b.Area && a.Color == b.Color && a.Sprite == b.Sprite && a.Uv == b.Uv
        && a.Material == b.Material && a.SnapsToPixels == b.SnapsToPixels && a.Sector == b.Sector
        && a.BottomColor == b.BottomColor && a.EdgeColor == b.EdgeColor && a.EdgeWidth == b.EdgeWidth
        && a.CornerRadius == b.CornerRadius && a.Glyph == b.Glyph && a.IsBold == b.IsBold && a.Custom == b.Custom;
}
