using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>What a late joiner must be told, in order: the level, the objects and the buffered calls.</summary>
internal sealed class RoomHistory
{
    private const int BytesPerMessage = 32;

    private readonly List<Message> messages = [];
    private int bytes;
    private bool isClosed;

    public IReadOnlyList<Message> Messages => messages;

    /// <summary>Keeps a message unless the room is closed or the buffer is full.</summary>
    public void Add(Message message)
    {
        if (isClosed || bytes + SizeOf(message) > Limits.RoomBufferBytes)
            return;
        bytes += SizeOf(message);
        messages.Add(message);
    }

    public void Forget(int viewId)
    {
        if (messages.RemoveAll(message => ViewOf(message) == viewId) > 0)
            bytes = messages.Sum(SizeOf);
    }

    public void Clear()
    {
        messages.Clear();
        bytes = 0;
    }

    /// <summary>Nobody can join any more, so nothing is worth keeping.</summary>
    public void Close()
    {
        isClosed = true;
        Clear();
    }

    // Objects weigh nothing here: their number has its own limit, and a full buffer must not hide one.
    private static int SizeOf(Message message) => message is RemoteCall call ? BytesPerMessage + call.Arguments.Length : 0;

    private static int ViewOf(Message message) => message switch
    {
        RemoteCall call => call.ViewId,
        Spawn spawn => spawn.ViewId,
        Despawn despawn => despawn.ViewId,
        _ => 0,
    };
}
