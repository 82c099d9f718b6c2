using System.Globalization;

namespace Greyhaul.Game.Core;

/// <summary>
/// Keeps one record in step with the server. Its requests go one at a time, and the server keeps the newest save. A send
/// stays due until the server has answered it, and a read first sends, then keeps, whatever the server hasn't got.
/// </summary>
internal sealed class RecordLink<T>(AccountSession session) where T : class, IAccountRecord<T>
{
    /// <summary>
    /// Numbers each save, higher than any sent or read before, so that the server keeps only the newest of saves that
    /// reach it out of order, as one that the game gave up on may.
    /// </summary>
    public const string RevisionField = "revision";

    private readonly Backoff backoff = new();

    /// <summary>The highest revision sent, or stored on the server when it was last read.</summary>
    private long revision;

    /// <summary>The record as the server is known to have it.</summary>
    private T? known;

    private Routine? work;
    private bool isSendDue, isSending;

    /// <summary>A read got no answer. It may have credited a payment, which a save would erase before the next read.</summary>
    private bool isReadInDoubt;

    /// <summary>When the server began to fail the sends, by the real clock; null while they go through.</summary>
    public double? FailingSince { get; private set; }

    public T? Held { get; private set; }
    public bool IsLoaded { get; set; }
    public bool IsReadDue { get; private set; }

    /// <summary>The server's copy makes no sense to this game. Nothing is saved over it.</summary>
    public bool IsUnreadable { get; private set; }

    public bool HasDueSend => isSending || (isSendDue && CanSend);

    private bool CanSend => Held is { IsSendable: true } && !IsUnreadable;

    public void Send()
    {
        if (Held is null) return;
        if (Held.IsSendable) isSendDue = true;
        else IsReadDue = true;
        Work();
    }

    public void Read()
    {
        isSendDue |= Held is not null && Held.DiffersFrom(known!);
        IsReadDue = true;
        Work();
    }

    private void Work()
    {
        if (work is not { IsRunning: true }) work = session.Run(Requests());
    }

    private IEnumerator<Wait> Requests()
    {
        while (!session.IsOver && (HasDueSend || IsReadDue))
        {
            if (!session.HasAccess) yield return session.Run(session.RegainAccess(backoff));
            else if (HasDueSend && !isReadInDoubt) yield return session.Run(SendOnce());
            else if (session.MayRead) yield return session.Run(ReadOnce());
            else yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> SendOnce()
    {
        (isSendDue, isSending) = (false, true);
        var sent = Held!.Snapshot();
        string token = session.Token;
        session.ReportSend(StatusChandgeValue.WAITING);
        string number = (++revision).ToString(CultureInfo.InvariantCulture);
        var reply = Rest.Post(T.SavePath,
            [(AccountSession.LoginField, session.Login), .. sent.ToForm(), (RevisionField, number)], token);
        yield return reply;

        session.ReportSend(reply.IsOk ? StatusChandgeValue.SUCCESS : StatusChandgeValue.ERROR);
        if (reply.IsOk) FailingSince = null;
        else if (reply.IsPassingFailure) FailingSince ??= World.Current.Clock.RealNow;
        bool again = reply.IsPassingFailure || AccountSession.IsAboutToken(reply);
        (isSendDue, isSending) = (isSendDue || again, false);
        if (reply.IsOk)
        {
            known = sent;
            backoff.Reset();
            yield break;
        }

        World.Current.Log.Warning($"{T.SavePath} ended with {reply.Code}.");
        if (reply.Code == RestReply.PreconditionFailed)
        {
            // Someone else saved since the last read: read theirs, put the changes made here on top, and send that.
            (isSendDue, isReadInDoubt, IsReadDue) = (true, true, true);
            yield break;
        }
        if (reply.Code < RestReply.BadRequest && !again) yield break;
        yield return backoff.Next();
        if (reply.Code == RestReply.Forbidden) session.ReportForbidden();
        else if (AccountSession.IsAboutToken(reply)) yield return session.Renew(token, reply.Code);
    }

    private IEnumerator<Wait> ReadOnce()
    {
        string token = session.Token;
        var reply = Rest.Get($"{T.ReadPath}?{AccountSession.LoginField}={Uri.EscapeDataString(session.Login)}", token);
        yield return reply;

        isReadInDoubt = !reply.IsOk && (isReadInDoubt || reply.Code == RestReply.NoAnswer);
        if (reply.IsOk)
        {
            IsReadDue = false;
            backoff.Reset();
            Take(reply.Text);
            yield break;
        }

        World.Current.Log.Warning($"{T.ReadPath} ended with {reply.Code}.");
        if (AccountSession.IsAboutToken(reply)) yield return session.Renew(token, reply.Code);
        yield return backoff.Next();
    }

    private void Take(string reply)
    {
        try
        {
            var read = T.Read(reply);
            revision = Math.Max(revision, RevisionOf(reply));
            var onServer = read.Snapshot();
            Held = Held?.Rebase(known!, read) ?? read;
            Held.login = session.Login;
            (known, IsLoaded, IsUnreadable) = (onServer, true, false);
        }
        catch (FormatException error)
        {
            IsUnreadable = true;
            World.Current.Log.Error($"The reply of {T.ReadPath} is unreadable. {error.Message}");
        }
        session.ReportRead(IsUnreadable);
    }

    /// <summary>Zero for a record that has none yet, or a server that doesn't number them.</summary>
    private static long RevisionOf(string reply)
    {
        try
        {
            return long.TryParse(JsonFields.Read(reply)[RevisionField], NumberStyles.None, CultureInfo.InvariantCulture,
                out long stored) ? stored : 0;
        }
        catch (FormatException)
        {
            return 0;
        }
    }
}
