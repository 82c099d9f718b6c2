using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>Chat channels with their recent lines, private messages and friends' statuses. Each region is a world of its own.</summary>
internal sealed partial class ChatService
{
    private readonly Dictionary<(string Region, string Name), Channel> channels = [];
    private readonly HashSet<User> users = [];

    public IRole Admit(Session session, string login, string region, Func<Allowance, bool> affords)
    {
        var user = new User(this, session, login, region, affords);
        users.Add(user);
        return user;
    }

    /// <summary>Finds or makes a channel. At the limit, one that nobody listens to gives way, history and all.</summary>
    private Channel? Open(string region, string name)
    {
        if (channels.TryGetValue((region, name), out var channel))
            return channel;
        if (channels.Count >= Limits.ChatChannels)
        {
            var idle = channels.FirstOrDefault(pair => pair.Value.Listeners.Count == 0);
            if (idle.Value is null)
                return null;
            channels.Remove(idle.Key);
        }
        var opened = new Channel();
        channels.Add((region, name), opened);
        return opened;
    }

    private IEnumerable<User> UsersIn(string region) => users.Where(user => user.Region == region);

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
