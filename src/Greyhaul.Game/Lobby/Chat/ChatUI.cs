/*
 * Shows the lobby's public chat and sends what the player types. The box hands a submitted line to
 * SendMessages, which passes it to ChatGame or drops it as a repeat. AddMessages writes an arrived
 * message into the box and into two parallel lists, which that repeat check reads.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The window of the lobby's public chat.</summary>
public sealed class ChatUI : Widget
{
    public const string Title = "Chat.Title";

    private readonly ChatGame chatGame;

    public ChatUI(ChatGame chatGame)
    {
        this.chatGame = chatGame;
        Box = new(SendMessages);
        Window = AddChild(Ui.Dialog(Title, Box.Grow()).Boxed(1040, 800));
        Window.Closed += () => World.Screen.Focus = null;
    }

    public static ChatUI? Instance => World.Current.Find<ChatUI>();

    public Window Window { get; }
    public ChatBox Box { get; }

    /// <summary>Every message that has arrived; <see cref="Senders"/> holds who sent each.</summary>
    public List<string> Messages { get; } = [];

    public List<string> Senders { get; } = [];

    public void Open()
    {
        Window.Show();
        World.Screen.Focus = Box.InputField;
    }

    public void AddMessages(string sender, string message)
    {
        string name = ChatBox.Plain(sender);
        Box.Append($"<b>{(sender == chatGame.UserId ? $"<color=#FFD932>{name}</color>" : name)}</b>: {ChatBox.Plain(message)}");
        // The raw text is kept, not the Plain form shown in the box, because SendMessages compares
        // it with raw input.
        Messages.Add(message);
        Senders.Add(sender);
    }

    /// <summary>Sends what was typed, unless the player has just said the same.</summary>
    public void SendMessages()
    {
        string text = Box.InputField.Text;
        // Only the newest message counts, so the same text goes out again once somebody else has
        // spoken. The count is tested first because [^1] throws on an empty list.
        if (Messages.Count > 0 && Messages[^1] == text && Senders[^1] == chatGame.UserId) Box.InputField.Text = "";
        else chatGame.OnClickSend(text);
    }

    public void Clear()
    {
        Box.Clear();
        Messages.Clear();
        Senders.Clear();
    }
}
