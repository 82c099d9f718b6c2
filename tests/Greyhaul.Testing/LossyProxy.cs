using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Greyhaul.Netplay;

namespace Greyhaul.Testing;

/// <summary>
/// A bad line to a UDP server on loopback: in each direction it loses a share of the datagrams and delays the rest, each by
/// its own amount within the jitter, so that some overtake others.
/// </summary>
public sealed class LossyProxy : IEndpoint, IDisposable
{
    private readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly ConcurrentDictionary<IPEndPoint, UdpClient> flows = [];
    private readonly (double Loss, double Delay, double Jitter, Random Random) line;

    /// <param name="jitterSeconds">Each datagram is late by the delay give or take up to this much, evenly spread.</param>
    public LossyProxy(IPEndPoint server, double loss, double delaySeconds, int seed, double jitterSeconds = 0)
    {
        line = (loss, delaySeconds, Math.Min(jitterSeconds, delaySeconds), new(seed));
        _ = RelayAsync(front, datagram => FlowOf(datagram.RemoteEndPoint).Send(datagram.Buffer, server));
    }

    /// <summary>While set, nothing gets through either way, on the present connections and on new ones.</summary>
    public bool IsDown { get; set; }

    public ILink Open() => new UdpEndpoint($"{IPAddress.Loopback}", ((IPEndPoint)front.Client.LocalEndPoint!).Port).Open();

    /// <summary>Silences the present connections, which both ends learn only by their timeouts. New ones get through.</summary>
    public void Cut()
    {
        foreach (var flow in flows.Values) flow.Dispose();
    }

    public void Dispose()
    {
        front.Dispose();
        Cut();
    }

    private UdpClient FlowOf(IPEndPoint client)
    {
        lock (flows)
        {
            if (flows.TryGetValue(client, out var flow)) return flow;
            flows[client] = flow = new(new IPEndPoint(IPAddress.Loopback, 0));
            _ = RelayAsync(flow, datagram => front.Send(datagram.Buffer, client));
            return flow;
        }
    }

    /// <summary>Ends, as a send that is still due does, with the exception of its closed socket.</summary>
    private async Task RelayAsync(UdpClient from, Action<UdpReceiveResult> send)
    {
        while (true)
        {
            var datagram = await from.ReceiveAsync().ConfigureAwait(false);
            double late;
            lock (line.Random)
            {
                if (IsDown || line.Random.NextDouble() < line.Loss) continue;
                late = line.Delay + (line.Jitter * ((2 * line.Random.NextDouble()) - 1));
            }
            _ = Task.Delay(TimeSpan.FromSeconds(late)).ContinueWith(_ => send(datagram), TaskScheduler.Default);
        }
    }
}
