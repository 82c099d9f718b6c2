namespace Greyhaul.Game.Core;

/// <summary>
/// Requests to the game's web services: <c>var reply = Rest.Get(path); yield return reply;</c>. An address is a path on the
/// account server or a whole URL. For a request in the player's name, see <see cref="Database.PostAsPlayer"/>.
/// </summary>
public static class Rest
{
    public static RestReply Get(string address, string? token = null) => Send(address, null, token);

    public static RestReply Post(string address, (string Name, string Value)[] form, string? token = null) =>
        Send(address, form, token);

    private static RestReply Send(string address, (string, string)[]? form, string? token)
    {
        var request = new RestRequest(new(GameSettings.Current.RestAddress, address), form, token);
        return World.Current.Service<UnderWay>().Add(World.Current.Service<RestTransport>().SendAsync(request));
    }

    private sealed class UnderWay : IPolled
    {
        private readonly List<(RestReply Reply, Task<(int Code, string Text)> Answer)> requests = [];

        public RestReply Add(Task<(int, string)> answer)
        {
            requests.Add((new(), answer));
            return requests[^1].Reply;
        }

        public void Poll()
        {
            foreach (var (reply, answer) in requests)
            {
                if (answer.IsCompletedSuccessfully) reply.Complete(answer.Result.Code, answer.Result.Text);
                else if (answer.IsCompleted) reply.Complete(RestReply.NoAnswer, "");
            }
            requests.RemoveAll(static request => request.Reply.IsDone);
        }
    }
}
