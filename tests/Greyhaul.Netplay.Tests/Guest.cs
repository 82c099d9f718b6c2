/*
 * Wraps a RoomClient and turns its events into short lines of text, in the order they come, so
 * that a test can compare a whole story with one list. The constructor hooks up the handlers, then
 * connects, signing in with a token made from the guest's name. Tests act through Client and read
 * the lines through News, or through TakeNews when they want only what came since the last take.
 */
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay.Tests;

/// <summary>A room client that writes down what it is told.</summary>
internal sealed class Guest
{
    private readonly List<string> news = [];

    public Guest(string name, IEndpoint endpoint, string version = "1")
    {
        Endpoint = endpoint;
        Client = new RoomClient { NickName = name };
        Client.Disconnected += cause => news.Add($"disconnected {cause}");
        Client.JoinRoomFailed += reason => news.Add($"join {reason}");
        Client.CreateRoomFailed += reason => news.Add($"create {reason}");
        Client.LeftRoom += () => news.Add("out");
        Client.PlayerEntered += player => news.Add($"entered {player.NickName}");
        Client.PlayerLeft += player => news.Add($"left {player.NickName}");
        Client.MasterSwitched += player => news.Add($"master {player.NickName}");
        Client.PlayerAway += player => news.Add($"away {player.NickName}");
        Client.PlayerBack += player => news.Add($"back {player.NickName}");
        Client.Rejoined += () => news.Add("rejoined");
        Client.RejoinRefused += reason => news.Add($"rejoin {reason}");
        Client.LevelRequested += scene => news.Add($"level {scene}");
        Client.Spawned += spawn => news.Add($"spawn {spawn.Template}");
        Client.Despawned += id => news.Add($"despawn {id}");
        Client.CallReceived += call => news.Add($"call {call.Code} from {call.Sender} as {call.Standing}");
        // One batch can hold many entries; each gets a line with its id, and the contents are
        // passed over.
        Client.StreamReceived += batch =>
        {
            var entries = new StreamEntries(batch.Entries);
            while (entries.TryRead(out int id, out _))
                news.Add($"stream {id} from {batch.Sender}");
        };
        // This comes after the handlers, so that no event of the connection is missed.
        Client.Connect(endpoint, version, accessToken: Token);
    }

    public IEndpoint Endpoint { get; }

    /// <summary>Signs in as the guest's own name.</summary>
    public string Token => $"token:{Client.NickName}";
    public RoomClient Client { get; }
    /// <summary>
    /// This is the live list and not a copy: it grows as events come, and TakeNews empties it.
    /// </summary>
    public IReadOnlyList<string> News => news;

    public string[] TakeNews()
    {
        // The copy has to be made before the clear, or the caller would get nothing.
        string[] taken = [.. news];
        news.Clear();
        return taken;
    }
}
