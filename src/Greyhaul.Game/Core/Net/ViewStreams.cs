using Greyhaul.Netplay.Wire;
using MessagePack;

namespace Greyhaul.Game.Core;

/// <summary>
/// The streams of one object, each with the values last sent or received, so that only changes need to travel. The values of
/// a stream go behind one byte that holds its number and their length, followed by the length itself when that is long.
/// </summary>
internal sealed class ViewStreams
{
    private const int MaxStreams = 8;
    private const int NumberShift = 5, LongLength = (1 << NumberShift) - 1;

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
            changes.WriteRaw([(byte)((i << NumberShift) | Math.Min(now.Length, LongLength))]);
            if (now.Length >= LongLength) changes.Write(now.Length);
            changes.WriteRaw(now);
        }
    }

    /// <summary>Keeps the values of the streams that changed; malformed ones end it, and those before them count.</summary>
    public void Store(ReadOnlyMemory<byte> changes)
    {
        try
        {
            while (!changes.IsEmpty)
            {
                int index = changes.Span[0] >> NumberShift, length = changes.Span[0] & LongLength;
                changes = changes[1..];
                if (length == LongLength)
                {
                    var reader = new MessagePackReader(changes);
                    length = reader.ReadInt32();
                    changes = changes[(int)reader.Consumed..];
                }
                if (length < 0 || length > changes.Length) return;
                Keep(index, changes.Span[..length]);
                changes = changes[length..];
            }
        }
        catch (Exception error) when (Packet.IsMalformed(error))
        {
            // What came before the malformed part is kept.
        }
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
