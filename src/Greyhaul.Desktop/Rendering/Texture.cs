using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>How a texture is read.</summary>
[Flags]
internal enum Sampling { Smooth = 0, Exact = 1, RepeatX = 2, RepeatY = 4 }

/// <summary>Premultiplied pixels on the graphics card, top row first.</summary>
internal sealed unsafe class Texture(Int2 size, bool isAtlas) : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private Sampling? sampling;

    public uint Id { get; private set; } = Rlgl.LoadTexture(null, size.X, size.Y, Format, 1);
    public Int2 Size => size;
    public bool IsAtlas => isAtlas;
    public bool IsAlive => Id != 0;
    public long Bytes => 4L * size.X * size.Y;
    public long LastUsedFrame { get; set; }

    public void Write(Int2 at, Pixels pixels)
    {
        fixed (uint* data = pixels.Data) Rlgl.UpdateTexture(Id, at.X, at.Y, pixels.Size.X, pixels.Size.Y, Format, data);
    }

    /// <summary>A framebuffer that draws in this texture.</summary>
    public uint OpenFramebuffer()
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return framebuffer;
    }

    public void Bind(int slot, Sampling wanted)
    {
        Rlgl.ActiveTextureSlot(slot);
        if (sampling != wanted)
        {
            sampling = wanted;
            int filter = (wanted & Sampling.Exact) != 0 ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, filter);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, filter);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, Wrap(wanted & Sampling.RepeatX));
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, Wrap(wanted & Sampling.RepeatY));
        }
        Rlgl.EnableTexture(Id);

        static int Wrap(Sampling repeat) => repeat != 0 ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(Id);
        Id = 0;
    }
}

/// <summary>Where one picture lies in a texture.</summary>
internal sealed record Patch(Texture Texture, Int2 Corner, Int2 Size, bool IsOpaque)
{
    private readonly Vector2 origin = (Corner + new Int2(0, Size.Y)) / (Vector2)Texture.Size;
    private readonly Vector2 extent = new Vector2(Size.X, -Size.Y) / Texture.Size;

    /// <summary>
    /// The texture coordinates of a point of the picture, (0, 0) being its lower left and (1, 1) its upper right.
    /// </summary>
    public Vector2 UvAt(Vector2 share) => origin + share * extent;

    /// <summary>Where a sprite's picture is clear about its centre, as <see cref="Pixels.Clearing"/> tells.</summary>
    public Clearing Clearing { get; init; } = Clearing.None;
}
