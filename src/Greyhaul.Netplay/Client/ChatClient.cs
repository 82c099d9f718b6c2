using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>One connection to the chat service. It raises its events only inside <see cref="Poll"/>.</summary>
public sealed class ChatClient(IEndpoint endpoint, string accessToken, string region) : IDisposable
{
    /// <summary>Where the lobby's public chat is. The service keeps that channel whatever else comes and goes.</summary>
    public const string GameRegion = "ASIA", GameChannel = "chine";

    private readonly HashSet<string> channels = [];
    private Connection? connection = new(endpoint, new ChatHello(accessToken, region));

    public event Action? Connected;

    /// <summary>The connection failed or ended, or the token was refused.</summary>
    public event Action? Disconnected;

    /// <summary>A channel was joined. Its history follows through <see cref="MessageReceived"/>.</summary>
    public event Action<string>? Subscribed;

    /// <summary>A line in a channel, this user's own included.</summary>
    public event Action<string, ChatLine>? MessageReceived;

    public event Action<ChatLine>? PrivateMessageReceived;

    /// <summary>A friend's status, as the friend changed it or as it stood when the friend was added.</summary>
    public event Action<string, int>? StatusUpdated;

    /// <summary>The login that the service read from the token; empty until connected.</summary>
    public string UserId { get; private set; } = "";

    public bool IsConnected => connection is not null && UserId != "";

    public IReadOnlySet<string> Channels => channels;

    public void Subscribe(string channel, int historyLength) => connection?.SendNow(new Subscribe(channel, historyLength));

    /// <summary>Says something in a joined channel. A text that is too long is cut; an empty one is not sent.</summary>
    public void Publish(string channel, string text) => Say(channel, isPrivate: false, text);

    /// <summary>Reaches the user only if it is online.</summary>
    public void SendPrivate(string user, string text) => Say(user, isPrivate: true, text);

    /// <summary>Follows the statuses of these users, through <see cref="StatusUpdated"/>.</summary>
    public void AddFriends(IReadOnlyCollection<string> users) => connection?.SendNow(new AddFriends([.. users]));

    /// <summary>Shows a status to every user who has this one as a friend; one of <see cref="ChatStatus"/>.</summary>
    public void SetOnlineStatus(int status) => connection?.SendNow(new SetStatus(status));

    public void Poll()
    {
        connection?.Receive();
        while (connection is not null && connection.TryTake(out var message))
            Handle(message);
        if (connection is { IsOver: true })
        {
            Dispose();
            Disconnected?.Invoke();
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private void Say(string to, bool isPrivate, string text)
    {
        if (text != "")
            connection?.SendNow(new Say(to, isPrivate, Trimmed(text)));
    }

    // Cut in the middle of a surrogate pair, the text would reach the others with a broken character at its end.
    private static string Trimmed(string text)
    {
        if (text.Length <= Limits.ChatTextLength)
            return text;
        int end = Limits.ChatTextLength;
        return text[..(char.IsHighSurrogate(text[end - 1]) ? end - 1 : end)];
    }

    private void Handle(Message message)
    {
        switch (message)
        {
            case Welcome welcome:
                UserId = welcome.User;
                Connected?.Invoke();
                break;
            case Subscribed joined:
                channels.Add(joined.Channel);
                Subscribed?.Invoke(joined.Channel);
                foreach (var line in joined.History)
                    MessageReceived?.Invoke(joined.Channel, line);
                break;
            case Heard { Channel: { } channel } heard:
                MessageReceived?.Invoke(channel, heard.Line);
                break;
            case Heard heard:
                PrivateMessageReceived?.Invoke(heard.Line);
                break;
            case StatusUpdate update:
                StatusUpdated?.Invoke(update.User, update.Status);
                break;
        }
    }
}
