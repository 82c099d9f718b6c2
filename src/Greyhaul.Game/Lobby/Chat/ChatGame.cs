using Greyhaul.Game.Core;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Lobby;

/// <summary>The lobby's one connection to the chat service. A lost one is made anew by the next lobby entry.</summary>
public sealed partial class ChatGame : Component
{
    public const string Region = ChatClient.GameRegion, Channel = ChatClient.GameChannel, Greeting = "Chat.Preview";

    /// <summary>Saying this word also sends it privately to <see cref="TestRecipient"/>.</summary>
    public const string TestWord = "test", TestRecipient = "pureservermaster";

    private ChatUI window = null!;

    public static ChatGame? Instance => World.Current.Find<ChatGame>();

    public IReadOnlyList<string> ChannelsToJoinOnConnect { get; } = [Channel];

    /// <summary>The users whose statuses are followed. The lobby names none.</summary>
    public IReadOnlyList<string> FriendsList { get; init; } = [];

    /// <summary>How many earlier messages come with a subscription.</summary>
    public int HistoryLengthToFetch { get; init; } = 30;

    public string selectedChannelName { get; private set; } = "";
    public ChatClient? chatClient { get; private set; }

    /// <summary>The name that the player chats under.</summary>
    public string UserId { get; private set; } = "";

    public static void Connect(string name) =>
        World.Current.Require<ChatGame>($"{nameof(ChatGame)}.{nameof(Connect)}").connect(name);

    public void connect(string name)
    {
        Disconnect();
        // The channel's history comes again with the new subscription.
        window.Clear();
        UserId = name;
        chatClient = Network.Current.ConnectChat(Database.GetAccessToken(), Region);
        chatClient.Connected += OnConnected;
        chatClient.Subscribed += OnSubscribed;
        chatClient.MessageReceived += (_, line) => window.AddMessages(line.Sender, line.Text);
        chatClient.PrivateMessageReceived += OnPrivateMessage;
        chatClient.StatusUpdated += OnStatusUpdate;
    }

    public void OnClickSend(string text)
    {
        window.Box.InputField.Text = "";
        SendChatMessage(text);
    }

    public void SendChatMessage(string text)
    {
        if (text == TestWord) chatClient?.SendPrivate(TestRecipient, text);
        chatClient?.Publish(selectedChannelName, text);
    }

    public void ShowChannel(string name)
    {
        if (name == "") return;
        bool isKnown = chatClient?.Channels.Contains(name) == true;
        if (isKnown) selectedChannelName = name;
        Log.Info(isKnown ? $"ShowChannel: {name}" : $"ShowChannel failed to find channel: {name}");
    }

    protected override void Awake() => Database.instance.SignedOut.Listen(this, Disconnect);

    // The window is made right after this, beside it in the lobby.
    protected override void Start() => window = Require<ChatUI>();

    protected override void Update() => chatClient?.Poll();

    protected override void OnDestroy() => Disconnect();

    private void Disconnect()
    {
        chatClient?.Dispose();
        chatClient = null;
    }
}
