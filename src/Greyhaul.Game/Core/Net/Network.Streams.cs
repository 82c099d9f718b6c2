using Greyhaul.Netplay.Wire;

namespace Greyhaul.Game.Core;

// Streams travel as one batch a tick, which holds only what changed. An empty batch says that nothing did, and while nothing
// does, every other tick is enough to say so. A batch may be lost or overtaken, so each change goes out in a few ticks.
public sealed partial class Network
{
    private readonly Dictionary<int, Playhead> playheads = [];

    private readonly NetStream stream = new();
    private readonly NetWriter batch = new(), changes = new();
    private bool owesEveryValue, skippedEmpty;

    private void SendStreams()
    {
        bool ownsAny = false;
        int previous = 0;
        // This frame has moved nothing yet, so the values are those of the last frame's time.
        int milliseconds = (int)(long)((world.Clock.RealNow - world.Clock.RealDelta) * 1000);
        stream.Time = milliseconds / 1000.0;
        batch.Reset();
        foreach (var view in world.All<NetView>())
        {
            if (!view.IsMine || view.Streams.IsEmpty) continue;
            ownsAny = true;
            if (owesEveryValue) view.Streams.ForgetValues();
            view.Streams.WriteChanges(stream, changes.Reset());
            if (changes.Written.IsEmpty) continue;
            batch.WriteEntry(view.ViewId, changes.Written.Span, previous);
            previous = view.ViewId;
        }
        owesEveryValue = false;
        if (!ownsAny) return;
        skippedEmpty = batch.Written.IsEmpty && !skippedEmpty;
        if (skippedEmpty) return;

        client.Stream(milliseconds, batch.Written);
    }

    private void OnStreams(StreamBatch received)
    {
        if (!playheads.TryGetValue(received.Sender, out var playhead)) playheads[received.Sender] = playhead = new();
        // One that was overtaken is stale: what it changed, the later ones carry too.
        if (received.Time / 1000.0 <= playhead.Newest) return;
        playhead.Note(received.Time / 1000.0, world.Clock.RealNow);

        var entries = new StreamEntries(received.Entries);
        while (entries.TryRead(out int viewId, out var payload)) FindView(viewId)?.Streams.Store(payload);
        foreach (var view in world.All<NetView>())
            if (view.OwnerNumber == received.Sender) view.Streams.Deliver(stream, playhead);
    }
}
