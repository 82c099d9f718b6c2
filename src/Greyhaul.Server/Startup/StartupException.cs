namespace Greyhaul.Server;

/// <summary>Why the program can't start, as one plain sentence for the person who ran it.</summary>
public class StartupException(string sentence, Exception? cause = null) : Exception(sentence, cause)
{
    /// <summary>Says what failed and, on the same line, the reason that the system gave.</summary>
    public static StartupException Because(string failure, Exception cause) =>
        new($"{failure}: {cause.Message.ReplaceLineEndings(" ").TrimEnd('.', ' ')}.", cause);
}

/// <summary>Another program, perhaps another server, is listening on a port that this one needs.</summary>
public sealed class PortTakenException(string port, Exception? cause = null)
    : StartupException($"{port} is already in use; choose another with --port.", cause);
