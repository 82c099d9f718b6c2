namespace Greyhaul.Game.Core;

/// <summary>A component of a networked object.</summary>
public abstract class NetComponent : Component
{
    /// <summary>The view on this node or the nearest one above it.</summary>
    public NetView View => field ??= Node.GetInParents<NetView>()
        ?? throw new InvalidOperationException($"{Node} is not part of a networked object; give it NetView.Of(node) first.");

    protected Network Network => field ??= World.Service<Network>();
}
