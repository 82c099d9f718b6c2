/*
 * Turns one chat connection's messages into channel lines, private lines and status updates within
 * its region. Handle returns false for a kind of message it doesn't know, and the service then
 * closes the session. Admit must have registered the user first, because joining looks its login
 * up in the shared connections table; End undoes that.
 */
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

internal sealed partial class ChatService
{
    /// <summary>One chat connection: the channels it joined, the friends it follows and the status it shows them.</summary>
    private sealed class User(ChatService chat, Session session, string login, string region, Func<Allowance, bool> affords)
        : IRole
    {
        /// <summary>
        /// Kept in step with each channel's Listeners: Open evicts only channels without listeners,
        /// so one held here stays in the shared table.
        /// </summary>
        private readonly Dictionary<string, Channel> joined = [];
        private readonly HashSet<string> friends = [];
        private readonly Allowance lines = new(Limits.ChatLinesPerSecond, Limits.ChatLinesAtOnce);
        /// <summary>
        /// Friend and status requests share this budget, apart from spoken lines, so talk can't use
        /// it up. Of eleven at once, the last is dropped.
        /// </summary>
        private readonly Allowance changes = new(Limits.ChatLinesPerSecond, Limits.ChatLinesAtOnce);

        public string Region => region;

        public string Login => login;

        public Session Session => session;

        public IEnumerable<(string Region, string Name)> Channels => joined.Keys.Select(name => (region, name));

        /// <summary>What this user's friends see; <see cref="ChatStatus.Offline"/> until it says otherwise.</summary>
        private int Status { get; set; } = ChatStatus.Offline;

        private bool IsShown => Status != ChatStatus.Offline;

        public bool Handle(Message message)
        {
            switch (message)
            {
                case Subscribe subscribe:
                    Join(subscribe);
                    return true;
                case Say say:
                    // A line over budget is dropped unanswered but counts as handled, so the
                    // session stays open.
                    if (affords(lines))
                        Deliver(say);
                    return true;
                case AddFriends added:
                    if (affords(changes))
                        Follow(added.Users);
                    return true;
                case SetStatus set:
                    if (affords(changes))
                        Show(set.Status);
                    return true;
                default:
                    return false;
            }
        }

        public void End()
        {
            chat.Forget(this);
            foreach (var channel in joined.Values)
                channel.Listeners.Remove(session);
            // If no status was ever shown, Show finds nothing changed and sends nothing.
            Show(ChatStatus.Offline);
        }

        private void Join(Subscribe request)
        {
            // The login's limit is checked before Open, which may evict an idle channel to make a
            // new one. A repeated or refused request gets no reply.
            if (joined.ContainsKey(request.Channel) || !chat.MayJoin(login, region, request.Channel)
                || chat.Open(region, request.Channel) is not { } channel)
                return;
            joined.Add(request.Channel, channel);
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
            // Reaches each of that login's connections in this region; the null channel marks the
            // line as private.
            foreach (var user in chat.UsersIn(region).Where(user => user.Login == say.To))
                user.Send(new Heard(null, line));
        }

        /// <summary>Adds friends, and tells at once which of them are already about.</summary>
        private void Follow(string[] users)
        {
            var added = new HashSet<string>();
            // With 195 friends and ten names sent, only the first five are looked at, repeats
            // included; at 200, none.
            foreach (string user in users.Take(Limits.FriendsPerUser - friends.Count))
            {
                if (friends.Add(user))
                    added.Add(user);
            }
            foreach (var friend in chat.UsersIn(region).Where(user => added.Contains(user.Login) && user.IsShown))
                session.Send(new StatusUpdate(friend.Login, friend.Status));
        }

        private void Show(int status)
        {
            if (status == Status)
                return;
            Status = status;
            foreach (var follower in chat.UsersIn(region).Where(user => user != this && user.friends.Contains(login)))
                follower.Send(new StatusUpdate(login, status));
        }

        private void Send(Message message) => session.Send(message);
    }
}
