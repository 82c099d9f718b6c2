namespace Greyhaul.Game.Core;

/// <summary>Lets a control send a named message to the first active node with a tag.</summary>
public sealed class SendMessageTools : Component
{
    public string Tag { get; init; } = "";
    public string Message { get; init; } = "";

    public static void Send(string tag, string message) =>
        World.Current.Tagged(tag).FirstOrDefault(node => node.ActiveInHierarchy)?.Send(message);

    public void Send() => Send(Tag, Message);

    /// <summary>Takes both from one text, "tag|message".</summary>
    public void Send(string tagAndMessage)
    {
        if (tagAndMessage.Split('|', 2) is [var tag, var message]) Send(tag, message);
    }
}
