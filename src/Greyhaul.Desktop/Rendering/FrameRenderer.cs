using System.Runtime.InteropServices;
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>Turns a draw list into pixels.</summary>
internal sealed partial class FrameRenderer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(12);

    // What a frame may spend on having the driver make its shaders ahead, in the first frames.
    private static readonly TimeSpan WarmingAllowance = TimeSpan.FromMilliseconds(4);

    private readonly Batch batch = new();
    private readonly TextureStore textures = new();
    private readonly Occlusion occlusion = new();
    private readonly ShaderStates shaderStates = new();
    private readonly List<Rect> clips = [];
    private readonly SpriteStore pictures;
    private readonly SpriteDrawer sprites;
    private readonly BoxDrawer boxes;
    private readonly GlyphDrawer glyphs;
    private bool isGathered;

    /// <summary>The areas this frame draws again, or null when it draws the whole window.</summary>
    private List<Rect>? changes;

    public FrameRenderer(Rasteriser rasteriser, Fonts fonts)
    {
        pictures = new(textures, rasteriser);
        (sprites, boxes, glyphs) = (new(batch, pictures), new(batch, textures), new(batch, textures, fonts));
        paintKept = PaintKept;
    }

    /// <summary>Whether the driver is still being had to make the shaders that frames will draw with.</summary>
    public bool IsWarmingShaders => !shaderStates.IsDone;

    public void Render(DrawList list, Display display, bool isLastFrameThere)
    {
        Prepare(list, display, isLastFrameThere);
        Finish(list, display, isLastFrameThere);
    }

    /// <summary>
    /// Does all it can without drawing in the window's picture: takes up finished pictures, paints the kept still pictures
    /// and gathers the triangles. So it can run while the frame before is still being filled in; <see cref="Finish"/> draws.
    /// </summary>
    /// <param name="mayDrawChanges">
    /// Whether the window may still hold the frame this drew last once the frame before is presented, so that only what
    /// changed since need be gathered.
    /// </param>
    public void Prepare(DrawList list, Display display, bool mayDrawChanges)
    {
        textures.BeginFrame();
        pictures.BeginFrame();
        var commands = list.Commands;
        Place(commands);
        while (display.Preloads.TryDequeue(out var wish))
            pictures.Preload(PictureKey.AtLeast(wish.Sprite, wish.PixelsPerUnit, wish.IsTiled));
        pictures.AwaitMissing(Patience);
        var (hasCustom, hasSolids) = CustomsIn(commands);
        changes = FindChanges(commands, display, list.Background, mayDrawChanges, hasCustom);
        KeepStills(commands, display, list.Background);
        // A solid view draws in the window's picture as it comes, so a list with one is gathered as it is drawn.
        isGathered = !hasSolids;
        if (isGathered) Gather(commands, display.Size);
    }

    /// <summary>Draws what <see cref="Prepare"/> made ready in the window's picture.</summary>
    /// <param name="isLastFrameThere">Whether the window still holds the frame this drew last.</param>
    public void Finish(DrawList list, Display display, bool isLastFrameThere)
    {
        bool isRegathered = changes is not null && !isLastFrameThere;
        // The frame before was swapped rather than copied after all, so this one is drawn whole.
        if (isRegathered) changes = null;
        // The areas are apart, so each can be cleared before any is drawn.
        if (changes is null) ClearSeen(new(Vector2.Zero, display.Size), list.Background);
        else foreach (var area in changes) ClearSeen(area, list.Background);
        if (!isGathered || isRegathered) Gather(list.Commands, display.Size);
        batch.Flush();
        shaderStates.Draw(batch, display.Size, WarmingAllowance);
        display.IsRasterising = pictures.IsBusy;
    }

    public void Dispose()
    {
        shaderStates.Dispose();
        batch.Dispose();
        textures.Dispose();
    }

    /// <summary>Whether the commands hold any of custom kind (a still picture or a solid view), and any solid view.</summary>
    private static (bool Any, bool Solid) CustomsIn(ReadOnlySpan<DrawCommand> commands)
    {
        bool any = false;
        foreach (ref readonly var command in commands)
        {
            if (command.Kind != DrawKind.Custom) continue;
            if (command.Custom is SolidView) return (true, true);
            any = true;
        }
        return (any, false);
    }

    /// <summary>Gathers the whole frame, or the areas of it that changed.</summary>
    private void Gather(ReadOnlySpan<DrawCommand> commands, Vector2 size)
    {
        batch.Begin(size);
        if (changes is null) Gather(commands, new Rect(Vector2.Zero, size));
        else foreach (var area in changes) Gather(commands, area);
    }

    private void ClearSeen(Rect area, Color background)
    {
        if (occlusion.Trim(area).Surface > 0) StillCache.Clear(area, background);
    }

    private static bool IsOutlined(in DrawCommand command) => command is { Kind: DrawKind.Glyph, EdgeWidth: > 0 };

    private static Rect BoundsOf(in DrawCommand command) => command.Kind switch
    {
        DrawKind.Custom => command.Clip,
        _ when command.Transform.GetDeterminant() == 0 => default,
        DrawKind.Glyph => command.Area.Grow(command.Area.Height / 2 + command.EdgeWidth).Transformed(command.Transform),
        _ => command.Area.Transformed(command.Transform).Grow(1),
    };

    /// <summary>Works out, front to back, how much of each command can be seen.</summary>
    private void Place(ReadOnlySpan<DrawCommand> commands)
    {
        occlusion.Clear();
        CollectionsMarshal.SetCount(clips, commands.Length);
        for (int i = commands.Length - 1; i >= 0; i--)
        {
            ref readonly var command = ref commands[i];
            var clip = command.Clip.Snapped();
            var inClip = BoundsOf(command).Intersect(clip);
            var seen = occlusion.Trim(inClip);
            clips[i] = seen.Surface <= 0 ? default : seen == inClip ? clip : seen.Snapped();
            if (seen.Surface <= 0) continue;
            bool isOpaqueSprite = command.Kind == DrawKind.Sprite && sprites.Prepare(command);
            if (!command.Transform.IsUpright) continue;
            if (command.Kind == DrawKind.Box) occlusion.Add(BoxDrawer.Hidden(command).Intersect(clip));
            else if (isOpaqueSprite) occlusion.Add(SpriteDrawer.Covered(command).Intersect(clip));
            else if (IsStill(command) && StillCache.CanKeep(command)) occlusion.Add(clip);
        }
    }

    /// <summary>Gathers the commands, or those parts of them that lie within an area of the window.</summary>
    private void Gather(ReadOnlySpan<DrawCommand> commands, Rect within)
    {
        for (int i = 0, outlined = 0; i < commands.Length; i++)
        {
            // All outlines of a text come first, or each would bite into the letter before it.
            for (outlined = Math.Max(outlined, i); outlined < commands.Length && IsOutlined(commands[outlined]); outlined++)
                if (Confine(outlined, within)) glyphs.Draw(commands[outlined], outline: true);
            if (!Confine(i, within)) continue;
            if (IsStill(commands[i])) DrawStill(commands[i], clips[i]);
            else Draw(commands[i]);
        }
    }

    private bool Confine(int index, Rect within)
    {
        var clip = clips[index].Intersect(within);
        batch.Confine(clip);
        return clip.Surface > 0;
    }

    private void Draw(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                sprites.Draw(command);
                break;
            case DrawKind.Box:
                boxes.Draw(command);
                break;
            case DrawKind.Glyph:
                glyphs.Draw(command, outline: false);
                break;
            case DrawKind.Custom when command.Custom is SolidView view:
                batch.Flush();
                SolidDrawer.Draw(view);
                break;
        }
    }
}
