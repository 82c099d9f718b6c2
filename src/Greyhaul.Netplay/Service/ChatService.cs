using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>Chat channels with their recent lines, and private messages. Each region is a world of its own.</summary>
internal sealed class ChatService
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

    private sealed class User(ChatService chat, Session session, string login, string region, Func<Allowance, bool> affords)
        : IRole
    {
        private readonly Dictionary<string, Channel> joined = [];
        private readonly Allowance lines = new(Limits.ChatLinesPerSecond, Limits.ChatLinesAtOnce);

        public bool Handle(Message message)
        {
            if (message is Subscribe subscribe)
                Join(subscribe);
            else if (message is Say say && affords(lines))
                Deliver(say);
            return message is Subscribe or Say;
        }

        public void End()
        {
            chat.users.Remove(this);
            foreach (var channel in joined.Values)
                channel.Listeners.Remove(session);
        }

        private void Join(Subscribe request)
        {
            if (joined.Count >= Limits.ChannelsPerUser || chat.Open(region, request.Channel) is not { } channel)
                return;
            if (!joined.TryAdd(request.Channel, channel))
                return;
            channel.Listeners.Add(session);
            session.Send(new Subscribed(request.Channel, [.. channel.History.TakeLast(request.History)]));
        }

        private void Deliver(Say say)
        {
            var line = new ChatLine(login, say.Text);
            if (!say.IsPrivate)
            {
                joined.GetValueOrDefault(say.To)?.Publish(new Heard(say.To, line));
                return;
            }
            foreach (var user in chat.users)
                user.HearIfAddressed(region, say.To, line);
        }

        private void HearIfAddressed(string inRegion, string to, ChatLine line)
        {
            if (inRegion == region && to == login)
                session.Send(new Heard(null, line));
        }
    }
}
