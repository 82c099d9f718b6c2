namespace Greyhaul.Game.Core;

public enum StatusCheck { CHECK, ERROR, CONPLETE }

/// <summary>Asks the server whether this version may play, and shows a warning if not.</summary>
public sealed class CheckVersion(StartupWarning warning) : Component
{
    public static CheckVersion? instance => World.Current.Find<CheckVersion>();

    public StatusCheck CurrentStatus { get; private set; }

    /// <summary>The server has answered that this version may not play; any other failure is worth trying again.</summary>
    public bool IsRefused { get; private set; }

    public Routine StartCheck() => Run(Check());

    private IEnumerator<Wait> Check()
    {
        CurrentStatus = StatusCheck.CHECK;
        var reply = Rest.Get($"{RestPaths.Version}?version={Application.Version}");
        yield return reply;

        // A server that could not read the question has not refused the version.
        if (reply.Code == RestReply.BadRequest) Log.Error(Log.Cut(reply.Text));
        bool passed = reply.Code is RestReply.Ok or RestReply.BadRequest;
        IsRefused = reply.Code is >= 400 and < 500 and not RestReply.BadRequest;
        CurrentStatus = passed ? StatusCheck.CONPLETE : StatusCheck.ERROR;
        if (IsRefused) warning.Say(StartupWarning.Outdated);
        else if (!passed) warning.Say(StartupWarning.NoConnection, isRetrying: true);
    }
}
