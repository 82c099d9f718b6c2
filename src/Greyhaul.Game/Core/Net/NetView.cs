using System.Diagnostics.CodeAnalysis;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Core;

/// <summary>Makes a node the same object on every client: it has one id and one owner, takes calls and carries streams.</summary>
public sealed partial class NetView : Component
{
    private readonly Dictionary<ushort, (CallDeclaration Call, Delegate Handlers)> bindings = [];
    private readonly Network network;
    private readonly int creator;

    internal NetView(Network network, int viewId, int owner) => (this.network, ViewId, creator) = (network, viewId, owner);

    public int ViewId { get; }

    /// <summary>The number of the player who has authority over it; 0 outside a room.</summary>
    public int OwnerNumber { get; private set; }

    public Player? Owner => network.Room?.Find(OwnerNumber);
    public bool IsMine { get; private set; }

    internal ViewStreams Streams { get; } = new();

    /// <summary>
    /// The node's view. One that the network made already has it. Any other becomes a room object of the scene, numbered in
    /// order of asking, so every client must build these in the same order.
    /// </summary>
    public static NetView Of(Node node) =>
        node.Get<NetView>() ?? node.Add(new NetView(Network.Current, Network.Current.NextSceneViewId(), ViewIds.RoomOwner));

    /// <summary>Adds a stream to this object. Every client must add the same ones in the same order.</summary>
    public void Observe(IStreamed streamed) => Streams.Add(streamed);

    internal void RefreshOwner(RoomState? room)
    {
        OwnerNumber = room?.Controller(creator) ?? 0;
        bool isMine = OwnerNumber == room?.LocalNumber;
        if (isMine != IsMine) Streams.ForgetValues();
        IsMine = isMine;
    }

    internal bool TryGetHandlers(ushort code, [NotNullWhen(true)] out CallDeclaration? call, out Delegate handlers)
    {
        (call, handlers) = bindings.GetValueOrDefault(code);
        return call is not null;
    }

    protected override void Awake() => network.Register(this);

    protected override void OnDestroy() => network.Unregister(this);

    private void Bind(CallDeclaration call, Delegate handler)
    {
        if (TryGetHandlers(call.Code, out var bound, out var handlers) && bound != call)
            throw new InvalidOperationException($"The calls \"{bound.Name}\" and \"{call.Name}\" share a code; rename one.");
        bindings[call.Code] = (call, Delegate.Combine(handlers, handler));
    }
}
