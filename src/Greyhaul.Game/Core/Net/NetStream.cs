namespace Greyhaul.Game.Core;

/// <summary>Something whose values flow from an object's owner to its copies; see <see cref="NetView.Observe"/>.</summary>
public interface IStreamed
{
    /// <summary>
    /// Passes each value through the stream, in a fixed order: <c>Name = stream.Sync(Name)</c>. It runs at every tick of the
    /// owner, on the copies too, so a value changed on a copy lasts only until the next tick.
    /// </summary>
    void Stream(NetStream stream);
}

/// <summary>One tick of one object's stream: written on the owner, read on the copies.</summary>
public sealed class NetStream
{
    private readonly NetWriter writer = new();
    private NetReader reader;

    public bool IsWriting => Playhead is null;

    /// <summary>While reading, the owner's clock.</summary>
    internal Playhead? Playhead { get; private set; }

    /// <summary>The time of the tick, in seconds on the owner's clock.</summary>
    internal double Time { get; set; }

    /// <summary>On the owner, sends the value and returns it. On a copy, returns the owner's, unless that is unsound.</summary>
    public T Sync<T>(T value)
    {
        if (!IsWriting) return reader.Read(value);
        writer.Write(value);
        return value;
    }

    /// <summary>Sends a number as a count of steps: fewer bytes, and none for a change smaller than a step.</summary>
    public float Sync(float value, float step)
    {
        int steps = Sync((int)MathF.Round(value / step));
        return IsWriting ? value : steps * step;
    }

    internal ReadOnlySpan<byte> Write(IStreamed source)
    {
        Playhead = null;
        writer.Reset();
        World.Current.Notify(static pair => pair.source.Stream(pair.stream), (source, stream: this));
        return writer.Written.Span;
    }

    /// <summary>False if the values were not what the target reads.</summary>
    internal bool Read(IStreamed target, ReadOnlyMemory<byte> values, Playhead playhead)
    {
        (Playhead, reader, Time) = (playhead, new(values), playhead.Newest);
        World.Current.Notify(static pair => pair.target.Stream(pair.stream), (target, stream: this));
        return reader.IsWhole;
    }
}
