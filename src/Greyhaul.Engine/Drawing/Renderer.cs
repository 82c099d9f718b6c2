namespace Greyhaul.Engine;

/// <summary>The layers of the world, back to front.</summary>
public enum SortingLayer { Ground = -3, Decals = -2, Shadows = -1, Default = 0, Overhead = 1 }

/// <summary>
/// Something with a place in the painting order: by layer, then by order, and last by its foot line,
/// so that what stands further up the screen is further away.
/// </summary>
public abstract class Sortable : Component
{
    public SortingLayer SortingLayer { get; set; }
    public int Order { get; set; }

    /// <summary>How far above the node's position it touches the ground.</summary>
    public float FootOffset { get; set; }
}

/// <summary>Paints everything from its node downwards as one thing. Inside, equal orders go by the order of the tree.</summary>
public sealed class SortingGroup : Sortable
{
    protected override void OnEnable() => Node.SortingGroup = this;

    protected override void OnDisable() => Node.SortingGroup = null;
}

/// <summary>Paints its node. A node has at most one.</summary>
public abstract class Renderer : Sortable
{
    private long drawnInFrame = -2;

    /// <summary>What it covers, in the node's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>Whether the last frame showed it; never in a headless world.</summary>
    public bool IsVisible => drawnInFrame >= Clock.Frame - 1;

    /// <summary>Has the sprites that it will draw made ready, for a given scale of its node's space.</summary>
    public virtual void Preload(float pixelsPerUnit) { }

    /// <summary>Called with the list's transform set to the node's space.</summary>
    protected abstract void Draw(DrawList list);

    protected override void OnEnable() => Node.Renderer = this;

    protected override void OnDisable() => Node.Renderer = null;

    internal void Paint(DrawList list, in Matrix3x2 view)
    {
        drawnInFrame = Clock.Frame;
        list.Transform = Node.Matrix * view;
        Draw(list);
    }
}
