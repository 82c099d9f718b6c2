using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>
/// Chat channels with their recent lines, private messages and friends' statuses. Each region is a world of its own.
/// </summary>
internal sealed partial class ChatService
{
    private readonly Dictionary<(string Region, string Name), Channel> channels = [];
    private readonly HashSet<User> users = [];

    /// <summary>Each login's connections, the oldest first.</summary>
    private readonly Dictionary<string, List<User>> connections = [];

    /// <param name="displaced">
    /// The login's oldest connection, when this one is over the limit; the caller closes it. The game makes a new connection
    /// at each lobby entry and may leave the old one open, so the newest wins.
    /// </param>
    public IRole Admit(Session session, string login, string region, Func<Allowance, bool> affords, out Session? displaced)
    {
        var user = new User(this, session, login, region, affords);
        users.Add(user);
        if (!connections.TryGetValue(login, out var own))
            connections.Add(login, own = []);
        own.Add(user);
        displaced = own.Count > Limits.ChatSessionsPerLogin ? own[0].Session : null;
        return user;
    }

    private static bool IsKept((string Region, string Name) key) =>
        key is (ChatClient.GameRegion, ChatClient.GameChannel);

    /// <summary>
    /// Finds or makes a channel. At the limit, one that nobody listens to gives way, history and all; the game's own channel
    /// never does, and always finds room.
    /// </summary>
    private Channel? Open(string region, string name)
    {
        if (channels.TryGetValue((region, name), out var channel))
            return channel;
        if (channels.Count(pair => !IsKept(pair.Key)) >= Limits.ChatChannels && !IsKept((region, name)))
        {
            var idle = channels.FirstOrDefault(pair => pair.Value.Listeners.Count == 0 && !IsKept(pair.Key));
            if (idle.Value is null)
                return null;
            channels.Remove(idle.Key);
        }
        var opened = new Channel();
        channels.Add((region, name), opened);
        return opened;
    }

    private IEnumerable<User> UsersIn(string region) => users.Where(user => user.Region == region);

    /// <summary>Whether the login may join one more channel, counting those that its other connections are in.</summary>
    private bool MayJoin(string login, string region, string name)
    {
        var joined = connections[login].SelectMany(user => user.Channels).ToHashSet();
        return joined.Contains((region, name)) || joined.Count < Limits.ChannelsPerUser;
    }

    private void Forget(User user)
    {
        users.Remove(user);
        var own = connections[user.Login];
        own.Remove(user);
        if (own.Count == 0)
            connections.Remove(user.Login);
    }

    private sealed class Channel
    {
        public Queue<ChatLine> History { get; } = new();
        public HashSet<Session> Listeners { get; } = [];

        public void Publish(Heard heard)
        {
            History.Enqueue(heard.Line);
            if (History.Count > Limits.ChatHistory)
                History.Dequeue();
            foreach (var listener in Listeners)
                listener.Send(heard);
        }
    }
}
