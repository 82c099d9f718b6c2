using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

// Networked objects. The service echoes none of this: the sender acts on its own copy itself.
public sealed partial class RoomClient
{
    public event Action<Spawn>? Spawned;
    public event Action<int>? Despawned;
    public event Action<RemoteCall>? CallReceived;
    public event Action<StreamBatch>? StreamReceived;

    /// <summary>The master has changed scene; every object of the old one is forgotten.</summary>
    public event Action<string>? LevelRequested;

    /// <summary>Announces a new object; null outside a room, and for a room object unless this client is the master.</summary>
    public Spawn? Spawn(string template, float x, float y, float angle, bool forRoom = false)
    {
        if (!InRoom || (forRoom && !IsMaster) || Room.Owners.Count >= Limits.RoomObjects || Room.NextViewId() is not { } id)
            return null;
        var spawn = new Spawn(id, forRoom ? ViewIds.RoomOwner : Room.LocalNumber, template, x, y, angle);
        connection!.Send(spawn);
        Room.Owners.Add(id, spawn.Owner);
        return spawn;
    }

    /// <summary>Owner only.</summary>
    public bool Despawn(int viewId)
    {
        if (!InRoom || !(Room.Owners.TryGetValue(viewId, out int owner) || ViewIds.IsScene(viewId)))
            return false;
        if (Room.Controller(owner) != Room.LocalNumber)
            return false;
        connection!.Send(new Despawn(viewId));
        Room.Owners.Remove(viewId);
        return true;
    }

    /// <summary>Gathers a call for the other players; a buffered one also reaches those who join later.</summary>
    public void Call(int viewId, ushort code, ReadOnlyMemory<byte> arguments, bool buffered = false)
    {
        if (InRoom)
            connection!.Send(new RemoteCall(viewId, code, arguments, buffered));
    }

    /// <summary>Gathers one tick of <see cref="StreamEntries"/>, numbered by view id, for the other players.</summary>
    public void Stream(int milliseconds, ReadOnlyMemory<byte> entries)
    {
        if (InRoom)
            connection!.Send(new StreamBatch(milliseconds, entries));
    }

    /// <summary>Master only. Tells the others to load a scene.</summary>
    public bool LoadLevel(string scene)
    {
        if (!IsMaster)
            return false;
        connection!.SendNow(new LoadLevel(scene));
        Room.Owners.Clear();
        return true;
    }

    private void HandleObjects(RoomState room, Message message)
    {
        switch (message)
        {
            case RemoteCall call:
                CallReceived?.Invoke(call);
                break;
            case StreamBatch batch:
                StreamReceived?.Invoke(batch);
                break;
            case Spawn spawn:
                room.Owners[spawn.ViewId] = spawn.Owner;
                Spawned?.Invoke(spawn);
                break;
            case Despawn despawn:
                room.Owners.Remove(despawn.ViewId);
                Despawned?.Invoke(despawn.ViewId);
                break;
            case LoadLevel level:
                room.Owners.Clear();
                LevelRequested?.Invoke(level.Scene);
                break;
        }
    }
}
