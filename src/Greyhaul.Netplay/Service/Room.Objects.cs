/*
 * Checks what members send about networked objects against an ownership table, then passes what is
 * allowed to the other seats. Handle dispatches messages to these methods, and Remove calls Forget
 * for a leaver's objects. Spawns, level changes and buffered calls also enter the history that
 * Admit replays to newcomers, while stream batches are only relayed.
 */
using System.Buffers;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

// Networked objects: who owns which, and so who may stream, destroy and call as its owner.
internal sealed partial class Room
{
    /// <summary>
    /// View id to owner: a player number or ViewIds.RoomOwner. A scene object exists without an
    /// entry, and its owner then reads as 0.
    /// </summary>
    private readonly Dictionary<int, int> owners = [];
    private readonly ArrayBufferWriter<byte> ownEntries = new();
    private readonly ArrayBufferWriter<byte> relayed = new();

    private bool Exists(int viewId) => ViewIds.IsScene(viewId) || owners.ContainsKey(viewId);

    private bool Owns(Member member, int viewId) => Exists(viewId) && ActsFor(member, owners.GetValueOrDefault(viewId));

    /// <summary>
    /// Room-owned objects follow whoever is master at the moment of asking, so a change of master
    /// needs no update of the table.
    /// </summary>
    private bool ActsFor(Member member, int owner) =>
        owner == ViewIds.RoomOwner ? member == Master : owner == member.Player.Number;

    private void Create(Member sender, Spawn spawn)
    {
        bool allowed = ViewIds.Creator(spawn.ViewId) == sender.Player.Number && ActsFor(sender, spawn.Owner);
        if (!allowed || owners.Count >= Limits.RoomObjects || !owners.TryAdd(spawn.ViewId, spawn.Owner))
            return;
        history.Add(spawn);
        Broadcast(spawn, except: sender);
    }

    private void Destroy(Member sender, Despawn despawn)
    {
        if (!Owns(sender, despawn.ViewId))
            return;
        Forget(despawn.ViewId);
        // Forgetting the spawn hides a spawned object from late joiners, but a scene object has to
        // be despawned for them. Added after Forget, which would remove it too.
        if (ViewIds.IsScene(despawn.ViewId))
            history.Add(despawn);
        Broadcast(despawn, except: sender);
    }

    private void Forget(int viewId)
    {
        owners.Remove(viewId);
        history.Forget(viewId);
    }

    private void ChangeLevel(LoadLevel level)
    {
        owners.Clear();
        history.Clear();
        history.Add(level);
        Broadcast(level, except: Master);
    }

    private void Relay(Member sender, RemoteCall call)
    {
        if (!Exists(call.ViewId))
            return;
        var standing = (Owns(sender, call.ViewId) ? Standing.Owner : 0) | (sender == Master ? Standing.Master : 0);
        // Overwrites whatever the sender claimed; a buffered call keeps the standing it had when
        // sent.
        var stamped = call with { Sender = sender.Player.Number, Standing = standing };
        if (call.Buffered)
            history.Add(stamped);
        Broadcast(stamped, except: sender);
    }

    /// <summary>
    /// Passes on the entries of the sender's own objects, written once for all the room, and drops the rest. False only
    /// for garbage.
    /// </summary>
    public bool TryRelay(Member sender, BatchInPlace batch)
    {
        ownEntries.ResetWrittenCount();
        var entries = new StreamEntries(batch.Entries);
        int previous = 0;
        while (entries.TryRead(out int viewId, out var payload))
        {
            if (!Owns(sender, viewId))
                continue;
            StreamEntries.Write(ownEntries, viewId, payload.Span, previous);
            // The last id written, not read: if 5 is dropped from 3, 5, 9, then 9 follows 3.
            previous = viewId;
        }
        // Checked before broadcasting, so a malformed batch reaches nobody, even in part.
        if (!entries.IsAtEnd)
            return false;
        relayed.ResetWrittenCount();
        Packet.WriteBatch(relayed, batch.Time, ownEntries.WrittenSpan, sender.Player.Number);
        Broadcast(relayed.WrittenSpan, except: sender);
        return true;
    }
}
