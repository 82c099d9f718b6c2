using System.Globalization;
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Lobby;

/// <summary>The chat of a raid's room, shown in the pause panel. Players appear under their character's view number.</summary>
public sealed class Chat : NetComponent
{
    /// <summary>The sender's view number and the message.</summary>
    public static readonly NetCall<string, string> ChatMessageCall = new(nameof(ChatMessage), From.Anyone);

    public Chat() => Box = new(SendChatMessage) { Active = false };

    public ChatBox Box { get; }

    /// <summary>The networked object that stands for this player; null until they have one.</summary>
    public NetView? netplayViewMy { get; set; }

    /// <summary>Adds the chat to the scene being built. Every client must do so at the same point.</summary>
    public static Chat Create()
    {
        var node = new Node(nameof(Chat));
        NetView.Of(node);
        return node.Add<Chat>();
    }

    public void SendChatMessage()
    {
        if (Box.InputField.Text == "" || netplayViewMy is null) return;
        string sender = netplayViewMy.ViewId.ToString(CultureInfo.InvariantCulture);
        View.Call(ChatMessageCall, Target.AllBuffered, sender, Box.InputField.Text);
        Box.InputField.Text = "";
    }

    protected override void Awake() => View.On(ChatMessageCall, ChatMessage);

    protected override void Start() => After(Wait.Until(() => World.Find<SettingInGame>() is not null), () =>
    {
        var pause = World.Find<SettingInGame>()!;
        (netplayViewMy, Box.Active) = (pause.GetInParents<NetView>(), true);
        pause.AddChat(Box);
    });

    private void ChatMessage(string sender, string message)
    {
        if (!Box.IsAlive || !int.TryParse(sender, CultureInfo.InvariantCulture, out int viewId)) return;
        // Nobody speaks under another's number. A player who has left since is no longer known, and can't be checked.
        if (Network.Sender is { } player && ViewIds.Creator(viewId) != player.Number) return;
        Box.Append($"{viewId}: {ChatBox.Plain(message[..Math.Min(message.Length, Limits.ChatTextLength)])}");
    }
}
