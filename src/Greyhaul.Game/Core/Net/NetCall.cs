/*
 * Gives remote calls with zero to four arguments their types. Network.Run passes TryInvoke the
 * combined handlers and a reader over the payload. Each version reads its arguments in declared
 * order and runs the handlers only if the reader is whole; the result tells Run whether to log the
 * call as dropped.
 */
namespace Greyhaul.Game.Core;

/// <summary>A remote call without arguments.</summary>
public sealed class NetCall(string name, From from) : CallDeclaration(name, from)
{
    internal override bool TryInvoke(Delegate handlers, NetReader values)
    {
        // With no arguments to read, only an empty payload is whole; one leftover byte keeps the
        // handlers from running.
        if (values.IsWhole) ((Action)handlers)();
        return values.IsWhole;
    }
}

/// <inheritdoc cref="CallDeclaration"/>
public sealed class NetCall<T>(string name, From from) : CallDeclaration(name, from)
{
    internal override bool TryInvoke(Delegate handlers, NetReader values)
    {
        T a = values.Read<T>();
        // The cast holds because NetView.On pairs a NetCall<T> with an Action<T>, and combining
        // delegates keeps their type.
        if (values.IsWhole) ((Action<T>)handlers)(a);
        return values.IsWhole;
    }
}

/// <inheritdoc cref="CallDeclaration"/>
public sealed class NetCall<T1, T2>(string name, From from) : CallDeclaration(name, from)
{
    internal override bool TryInvoke(Delegate handlers, NetReader values)
    {
        T1 a = values.Read<T1>();
        T2 b = values.Read<T2>();
        if (values.IsWhole) ((Action<T1, T2>)handlers)(a, b);
        return values.IsWhole;
    }
}

/// <inheritdoc cref="CallDeclaration"/>
public sealed class NetCall<T1, T2, T3>(string name, From from) : CallDeclaration(name, from)
{
    internal override bool TryInvoke(Delegate handlers, NetReader values)
    {
        T1 a = values.Read<T1>();
        T2 b = values.Read<T2>();
        T3 c = values.Read<T3>();
        if (values.IsWhole) ((Action<T1, T2, T3>)handlers)(a, b, c);
        return values.IsWhole;
    }
}

/// <inheritdoc cref="CallDeclaration"/>
public sealed class NetCall<T1, T2, T3, T4>(string name, From from) : CallDeclaration(name, from)
{
    internal override bool TryInvoke(Delegate handlers, NetReader values)
    {
        T1 a = values.Read<T1>();
        T2 b = values.Read<T2>();
        T3 c = values.Read<T3>();
        T4 d = values.Read<T4>();
        // If b is unsound, c and d come back as defaults without being read, and IsWhole stays
        // false, so no handler sees them.
        if (values.IsWhole) ((Action<T1, T2, T3, T4>)handlers)(a, b, c, d);
        return values.IsWhole;
    }
}
