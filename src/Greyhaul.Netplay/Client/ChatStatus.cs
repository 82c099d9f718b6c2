namespace Greyhaul.Netplay;

/// <summary>The statuses that a chat user shows its friends. Leaving the chat shows <see cref="Offline"/>.</summary>
public static class ChatStatus
{
    public const int Offline = 0, Online = 2;
}
