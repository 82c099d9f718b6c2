using Greyhaul.Netplay;

namespace Greyhaul.Game.Core;

/// <summary>Who may send a call. The owner is that of the object the call is made on.</summary>
public enum From { Anyone, Owner, Master }

/// <summary>Who runs a call. The sender runs it at once; a buffered call also reaches players who join later.</summary>
public enum Target { All, Others, AllBuffered, OthersBuffered }

/// <summary>
/// A remote call, declared once: <c>static readonly NetCall&lt;int&gt; Open = new("Open", From.Master)</c>.
/// Its arguments are of the types that <see cref="NetWriter"/> takes.
/// </summary>
public abstract class CallDeclaration(string name, From from)
{
    public string Name => name;
    public From From => from;

    /// <summary>What travels in place of the name.</summary>
    internal ushort Code { get; } = (ushort)name.Aggregate(0, (hash, letter) => unchecked((hash * 31) + letter));

    internal bool Allows(Standing standing) => from switch
    {
        From.Owner => (standing & Standing.Owner) != 0,
        From.Master => (standing & Standing.Master) != 0,
        _ => true,
    };

    /// <summary>Runs the handlers, unless the values are not exactly the declared arguments.</summary>
    internal abstract bool TryInvoke(Delegate handlers, NetReader values);
}
