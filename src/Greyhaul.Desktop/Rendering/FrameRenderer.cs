using System.Runtime.InteropServices;
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>Turns a draw list into pixels.</summary>
internal sealed partial class FrameRenderer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(12);

    private readonly Batch batch = new();
    private readonly TextureStore textures = new();
    private readonly Occlusion occlusion = new();
    private readonly List<Rect> clips = [];
    private readonly SpriteStore pictures;
    private readonly SpriteDrawer sprites;
    private readonly BoxDrawer boxes;
    private readonly GlyphDrawer glyphs;

    public FrameRenderer(Rasteriser rasteriser, Fonts fonts)
    {
        pictures = new(textures, rasteriser);
        (sprites, boxes, glyphs) = (new(batch, pictures), new(batch, textures), new(batch, textures, fonts));
        paintKept = PaintKept;
    }

    /// <param name="isLastFrameThere">
    /// Whether the window still holds the frame this drew last, so that only what changed since need be drawn.
    /// </param>
    public void Render(DrawList list, Display display, bool isLastFrameThere)
    {
        textures.BeginFrame();
        pictures.BeginFrame();
        var commands = list.Commands;
        Place(commands);
        while (display.Preloads.TryDequeue(out var wish))
            pictures.Preload(PictureKey.AtLeast(wish.Sprite, wish.PixelsPerUnit, wish.IsTiled));
        pictures.AwaitMissing(Patience);
        var changes = FindChanges(commands, display, list.Background, isLastFrameThere);
        KeepStills(commands, display, list.Background);
        batch.Begin(display.Size);

        if (changes is null) Draw(commands, new(Vector2.Zero, display.Size), list.Background);
        else foreach (var area in changes) Draw(commands, area, list.Background);
        batch.Flush();
        display.IsRasterising = pictures.IsBusy;
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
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

    /// <summary>Draws the commands, or those parts of them that lie within an area of the window.</summary>
    private void Draw(ReadOnlySpan<DrawCommand> commands, Rect within, Color background)
    {
        if (occlusion.Trim(within).Surface > 0) StillCache.Clear(within, background);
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
