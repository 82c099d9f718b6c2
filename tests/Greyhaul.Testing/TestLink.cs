using Greyhaul.Game.Core;

namespace Greyhaul.Testing;

/// <summary>
/// A player's way to the real server. A request is answered before the call returns, so no virtual time passes while it is
/// under way, and the game sees the reply in its next frame.
/// </summary>
public sealed class TestLink
{
    private static readonly RestTransport Http = new();

    private readonly List<Action> heldBack = [];

    /// <summary>Every request that the game made, whatever became of it.</summary>
    public List<RestRequest> Requests { get; } = [];

    /// <summary>While set, nothing reaches the server.</summary>
    public bool IsDown { get; set; }

    /// <summary>While set, requests pass all switches and take their real time without holding up the frame.</summary>
    public bool IsLive { get; set; }

    /// <summary>Answers in the server's place, unless it returns null. Code 0 is a network failure.</summary>
    public Func<RestRequest, (int Code, string Text)?>? Answer { get; set; }

    /// <summary>Picks the requests that the server acts on but whose reply never comes.</summary>
    public Predicate<RestRequest>? LoseReply { get; set; }

    /// <summary>Picks the requests whose reply waits for <see cref="Release"/>.</summary>
    public Predicate<RestRequest>? HoldReply { get; set; }

    public int Count(string path) => Requests.Count(request => request.Path == path);

    /// <summary>Makes the requests for one path fail; by default, on the network.</summary>
    public void Fail(string path, int code = RestReply.NoAnswer) => Answer = request => request.Path == path ? (code, "") : null;

    /// <summary>Turns every switch off and delivers the held replies.</summary>
    public void Release()
    {
        (IsDown, Answer, LoseReply, HoldReply) = (false, null, null, null);
        heldBack.ForEach(deliver => deliver());
        heldBack.Clear();
    }

    /// <summary>Asks the server past all switches.</summary>
    public static (int Code, string Text) Direct(RestRequest request) => Http.SendAsync(request).GetAwaiter().GetResult();

    internal RestTransport Connect() => new Transport(this);

    private Task<(int, string)> Send(RestRequest request)
    {
        Requests.Add(request);
        if (IsLive) return Http.SendAsync(request);
        var reply = IsDown ? (RestReply.NoAnswer, "") : Answer?.Invoke(request) ?? Direct(request);
        if (LoseReply?.Invoke(request) == true) reply = (RestReply.NoAnswer, "");
        if (HoldReply?.Invoke(request) != true) return Task.FromResult(reply);
        var later = new TaskCompletionSource<(int, string)>();
        heldBack.Add(() => later.SetResult(reply));
        return later.Task;
    }

    private sealed class Transport(TestLink link) : RestTransport
    {
        public override Task<(int Code, string Text)> SendAsync(RestRequest request) => link.Send(request);
    }
}
