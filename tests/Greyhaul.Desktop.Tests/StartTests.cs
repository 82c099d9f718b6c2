/*
 * Runs the built game as a process and judges it from outside, by its log, its errors and its exit
 * code. A start that must fail goes through AssertRefusedAsync, which wants one line of error and
 * exit code 1. The address test starts no process and reads the options directly.
 */
using System.Net;
using System.Net.Sockets;

namespace Greyhaul.Desktop.Tests;

public class StartTests
{
    [Fact]
    public async Task The_first_game_hosts_a_server_and_a_second_joins_it()
    {
        using var first = RealWindow.OfGame();
        await first.Game.WaitForLogAsync("Hosting a server");
        // The wait above comes first because the second game joins only if the first already holds
        // the port. GameProcess also puts a free port in this game's environment, so the argument
        // has to win over it.
        using var second = RealWindow.OfGame("--port", $"{first.Game.Port}");
        await second.Game.WaitForLogAsync("Joining the server");
        (await second.WaitToSeeAsync("a painted backdrop", shot => shot.Pixels.Distinct().Count() > 2000)).Dispose();

        using var twin = RealWindow.OfGame("--profile", first.Game.ProfileFolder);
        await AssertRefusedAsync(twin.Game, "already running");
        Assert.DoesNotContain("[Exception]", first.Game.Log + second.Game.Log);
    }

    [Fact]
    public async Task A_port_that_something_else_has_is_refused()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose, and LocalEndpoint holds the chosen number only once the
        // listener has started.
        stranger.Start();
        using var window = RealWindow.OfGame("--port", $"{((IPEndPoint)stranger.LocalEndpoint).Port}");
        await AssertRefusedAsync(window.Game, "already in use");
    }

    [Fact]
    public async Task An_unknown_scene_is_refused()
    {
        using var window = RealWindow.OfGame("--scene", "Nowhere");
        await AssertRefusedAsync(window.Game, "--scene must be one of");
    }

    [Theory]
    [InlineData("needs a display")]
    [InlineData("no option --sise", "--sise", "1x1")]
    [InlineData("--size must be", "--size", "big")]
    [InlineData("--server must be", "--server", "host:70000")]
    [InlineData("--language must be", "--language", "Latin")]
    public async Task What_cannot_work_is_one_plain_sentence(string reason, params string[] arguments)
    {
        // An empty display differs from null, which would pass on this process's own. The cases
        // with arguments must complain of those, not of the missing display.
        using var game = new GameProcess(typeof(Program).Assembly, display: "", arguments);
        await AssertRefusedAsync(game, reason);
    }

    [Theory]
    [InlineData("--port 4000", "http://127.0.0.1:4000/", "127.0.0.1", 4001)]
    [InlineData("--server example.test", "http://example.test:3000/", "example.test", 3001)]
    [InlineData("--server [::1]:90", "http://[::1]:90/", "::1", 91)]
    [InlineData("--server example.test:90 --rest https://example.test/api", "https://example.test/api/", "example.test", 91)]
    public void Addresses_follow_the_server_unless_given(string arguments, string rest, string host, int port)
    {
        var options = PlayOptions.Read(arguments.Split(' '), _ => null)!;
        Assert.Equal((rest, rest), ($"{options.ToSettings().RestAddress}", $"{options.ToSettings().PaymentAddress}"));
        Assert.Equal((host, port), (options.Realtime.Host, options.Realtime.Port));
    }

    private static async Task AssertRefusedAsync(GameProcess game, string reason)
    {
        var (code, errors) = await game.WaitForExitAsync();
        // TrimEnd drops the last line break, which would otherwise count as a second line. A stack
        // trace fails here too.
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Equal(1, code);
    }
}
