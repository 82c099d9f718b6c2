/*
 * Carries a remote call from its sender to the handlers of a view. Send checks the sender's
 * standing, passes the call to the client and, for targets that include the sender, runs it here.
 * Calls that come in through OnCall join the same path at Run, which checks standing again and
 * sets Sender while the handlers run.
 */
using Greyhaul.Netplay;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Game.Core;

// Sending and running remote calls.
public sealed partial class Network
{
    /// <summary>
    /// A handler that makes a call overwrites this buffer while the outer Run still refers to it.
    /// That works because TryInvoke has read its arguments before the first handler starts.
    /// </summary>
    private readonly NetWriter arguments = new();

    /// <summary>Inside a remote call's handler, who sent it, as the service vouches; null if they have left since.</summary>
    public Player? Sender { get; private set; }

    internal NetWriter BeginArguments() => arguments.Reset();

    internal void Send(NetView view, CallDeclaration call, Target target, NetWriter values)
    {
        // An owner who is also master gets both flags. Without either flag, only a From.Anyone
        // call passes.
        var standing = (view.IsMine ? Standing.Owner : 0) | (Room is { IsMaster: true } ? Standing.Master : 0);
        if (!call.Allows(standing))
        {
            world.Log.Warning($"\"{call.Name}\" was not sent: only the {call.From} may.");
            return;
        }

        // Sent before it runs here, so that the calls its handler makes follow it on every client.
        client.Call(view.ViewId, call.Code, values.Written, buffered: target is Target.AllBuffered or Target.OthersBuffered);
        if (target is Target.All or Target.AllBuffered) Run(view, call.Code, values.Written, Room?.LocalNumber ?? 0, standing);
    }

    private void OnCall(RemoteCall call)
    {
        // A call for a view that is not found here is dropped without a log entry.
        if (FindView(call.ViewId) is { } view) Run(view, call.Code, call.Arguments, call.Sender, call.Standing);
    }

    private void Run(NetView view, ushort code, ReadOnlyMemory<byte> values, int sender, Standing standing)
    {
        if (!view.TryGetHandlers(code, out var call, out var handlers))
        {
            world.Log.Warning($"Call {code} from player {sender} was dropped: {view.Node} does not take it.");
            return;
        }
        if (!call.Allows(standing))
        {
            world.Log.Warning($"\"{call.Name}\" from player {sender} was dropped: only the {call.From} may send it.");
            return;
        }

        // Runs can nest: if a handler for player 2's call makes one to Target.All as player 1,
        // Sender is 1 during the inner run and must be 2 again afterwards.
        var outer = Sender;
        Sender = Room?.Find(sender);
        world.Notify(static run =>
        {
            if (!run.call.TryInvoke(run.handlers, new NetReader(run.values)))
                World.Current.Log.Warning($"\"{run.call.Name}\" from player {run.sender} was dropped: bad arguments.");
        }, (call, handlers, values, sender));
        Sender = outer;
    }
}
