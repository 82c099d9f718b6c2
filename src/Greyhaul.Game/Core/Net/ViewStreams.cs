using Greyhaul.Netplay.Wire;

namespace Greyhaul.Game.Core;

/// <summary>The streams of one object, each with the values last sent or received, so that only changes need to travel.</summary>
internal sealed class ViewStreams
{
    private const int MaxStreams = 8;

    /// <summary>
    /// A changed value goes out again in as many ticks after it, in case the batch with it is lost, and once more a little
    /// later, in case a few were lost in a row.
    /// </summary>
    private const int Repeats = 2, LateRepeat = 5;

    private readonly List<IStreamed> streams = [];

    // Kept apart from the streams, since values can arrive before a component has started and added its own.
    private readonly NetWriter?[] values = new NetWriter?[MaxStreams];
    private readonly int[] unchangedTicks = new int[MaxStreams];

    public bool IsEmpty => streams.Count == 0;

    public void Add(IStreamed streamed)
    {
        if (streams.Count == MaxStreams) throw new InvalidOperationException($"An object carries at most {MaxStreams} streams.");
        streams.Add(streamed);
    }

    /// <summary>Has every value go out in the next tick, whether it changed or not.</summary>
    public void ForgetValues() => Array.Fill(unchangedTicks, Repeats - 1);

    public void WriteChanges(NetStream stream, NetWriter changes)
    {
        for (int i = 0; i < streams.Count; i++)
        {
            if (!IsOn(streams[i])) continue;
            var now = stream.Write(streams[i]);
            if (values[i] is { } last && now.SequenceEqual(last.Written.Span))
            {
                if (unchangedTicks[i] > LateRepeat) continue;
                int since = ++unchangedTicks[i];
                if (since > Repeats && since != LateRepeat) continue;
            }
            else
            {
                unchangedTicks[i] = 0;
                Keep(i, now);
            }
            changes.WriteEntry(i, now);
        }
    }

    public void Store(ReadOnlyMemory<byte> changes)
    {
        var entries = new StreamEntries(changes);
        while (entries.TryRead(out int index, out var payload))
            if (index is >= 0 and < MaxStreams) Keep(index, payload.Span);
    }

    public void Deliver(NetStream stream, Playhead playhead)
    {
        for (int i = 0; i < streams.Count; i++)
        {
            if (!IsOn(streams[i]) || values[i] is not { Written.IsEmpty: false } last) continue;
            if (stream.Read(streams[i], last.Written, playhead)) continue;
            last.Reset();
            World.Current.Log.Warning($"A peer streamed bad values to a {streams[i].GetType().Name}.");
        }
    }

    private static bool IsOn(IStreamed streamed) => streamed is not Component { IsRunning: false };

    private void Keep(int index, ReadOnlySpan<byte> bytes) => (values[index] ??= new()).Reset().WriteRaw(bytes);
}
