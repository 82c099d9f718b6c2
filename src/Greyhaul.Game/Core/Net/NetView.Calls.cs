/*
 * Offers typed ways to handle and send remote calls on a view. On passes a handler to Bind, which
 * keeps it under the call's code. Call writes its arguments into the buffer the network reuses,
 * then hands it to Send, which checks the sender's standing and may also run the handlers here.
 */
namespace Greyhaul.Game.Core;

// One pair of methods for each number of arguments. Handlers are added in Awake: a call may arrive before Start.
public sealed partial class NetView
{
    /// <summary>
    /// A further handler for the same call joins the earlier ones; a different declaration with the
    /// same code makes Bind throw.
    /// </summary>
    public void On(NetCall call, Action handler) => Bind(call, handler);

    public void On<T>(NetCall<T> call, Action<T> handler) => Bind(call, handler);

    public void On<T1, T2>(NetCall<T1, T2> call, Action<T1, T2> handler) => Bind(call, handler);

    public void On<T1, T2, T3>(NetCall<T1, T2, T3> call, Action<T1, T2, T3> handler) => Bind(call, handler);

    public void On<T1, T2, T3, T4>(NetCall<T1, T2, T3, T4> call, Action<T1, T2, T3, T4> handler) => Bind(call, handler);

    public void Call(NetCall call, Target target) =>
        network.Send(this, call, target, network.BeginArguments());

    public void Call<T>(NetCall<T> call, Target target, T a) =>
        network.Send(this, call, target, network.BeginArguments().Write(a));

    public void Call<T1, T2>(NetCall<T1, T2> call, Target target, T1 a, T2 b) =>
        network.Send(this, call, target, network.BeginArguments().Write(a).Write(b));

    public void Call<T1, T2, T3>(NetCall<T1, T2, T3> call, Target target, T1 a, T2 b, T3 c) =>
        network.Send(this, call, target, network.BeginArguments().Write(a).Write(b).Write(c));

    /// <summary>
    /// The writing order must match the reading order in TryInvoke.
    /// </summary>
    public void Call<T1, T2, T3, T4>(NetCall<T1, T2, T3, T4> call, Target target, T1 a, T2 b, T3 c, T4 d) =>
        network.Send(this, call, target, network.BeginArguments().Write(a).Write(b).Write(c).Write(d));
}
