/*
 * Draws loaded scenes, or the subtree below one node, from back to front. A walk down the nodes
 * puts visible renderers and whole sorting groups on a shared list, which is then sorted and
 * painted. A group counts as one item among its surroundings; on its turn, its members are
 * gathered and painted by a recursive call. Both entry points first reset the list and the visible
 * area.
 */
using System.Runtime.InteropServices;

namespace Greyhaul.Engine;

/// <summary>Culls renderers, sorts them and paints them.</summary>
internal sealed class SpritePainter
{
    // One stack for all depths: a group's members are gathered on top of its surroundings and taken off again.
    private readonly List<Entry> entries = [];
    private Rect visible;

    public void PaintScenes(Scenes scenes, DrawList list, in Matrix3x2 toPixels, Rect view)
    {
        entries.Clear();
        visible = view;
        foreach (var scene in scenes.AllLoaded)
            foreach (var root in scene.Roots) Gather(root, byFootLine: true);
        Paint(0, list, toPixels);
    }

    /// <summary>Paints the sprites below a node on a canvas, where world space is window pixels.</summary>
    public void PaintBelow(Node node, DrawList list)
    {
        entries.Clear();
        visible = list.Clip;
        GatherInside(node, byFootLine: false);
        Paint(0, list, Matrix3x2.Identity);
    }

    private void Gather(Node node, bool byFootLine)
    {
        if (!node.ActiveInHierarchy || node.IsInterface) return;
        if (node.SortingGroup is { } group) Add(group, byFootLine);
        else GatherInside(node, byFootLine);
    }

    /// <summary>
    /// Doesn't look for a group on the node itself: Paint opens a group through here, and Gather
    /// would only add that group again.
    /// </summary>
    private void GatherInside(Node node, bool byFootLine)
    {
        if (node.Renderer is { } renderer && renderer.LocalBounds.Transformed(node.Matrix).Overlaps(visible))
            Add(renderer, byFootLine);
        for (int i = 0; i < node.Children.Count; i++) Gather(node.Children[i], byFootLine);
    }

    private void Add(Sortable item, bool byFootLine)
    {
        // Flat layers keep their authored order.
        float foot = byFootLine && item.SortingLayer == SortingLayer.Default ? item.Node.Position.Y + item.FootOffset : 0;
        // Negating the foot paints higher feet first: Y 5 and 2 give depths -5 and -2, so the
        // lower one covers the other. The count keeps ties in gathering order, which the unstable
        // sort would not.
        entries.Add(new(item, item.SortingLayer, item.Order, -foot, entries.Count));
    }

    private void Paint(int first, DrawList list, in Matrix3x2 toPixels)
    {
        int end = entries.Count;
        CollectionsMarshal.AsSpan(entries)[first..].Sort();
        for (int i = first; i < end; i++)
        {
            if (entries[i].Item is Renderer renderer)
            {
                renderer.Paint(list, toPixels);
                continue;
            }
            // Members land from end onwards and the inner Paint removes them again, so the indexes
            // of this level stay valid.
            GatherInside(entries[i].Item.Node, byFootLine: false);
            Paint(end, list, toPixels);
        }
        entries.RemoveRange(first, end - first);
    }

    private readonly record struct Entry(
        Sortable Item, SortingLayer Layer, int Order, float Depth, int Sequence) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            ((int)Layer, Order, Depth, Sequence).CompareTo(((int)other.Layer, other.Order, other.Depth, other.Sequence));
    }
}
