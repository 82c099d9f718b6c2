namespace Greyhaul.Engine;

/// <summary>A picture that never changes, so that a renderer may keep it painted from one frame to the next.</summary>
public interface IStillPicture
{
    /// <summary>Paints whatever of it lies within the list's clip, the list's transform taking its space to pixels.</summary>
    void Paint(DrawList list);
}
