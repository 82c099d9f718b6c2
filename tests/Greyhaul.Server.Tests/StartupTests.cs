using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Data.Sqlite;

namespace Greyhaul.Server.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("greyhaul-startup-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void An_argument_wins_over_its_variable()
    {
        var (port, seconds, name, on) = (0, 0, "", false);
        var variables = new Dictionary<string, string> { ["GREYHAUL_PORT"] = "bad", ["GREYHAUL_TOKEN_SECONDS"] = "7" };
        Assert.True(new CommandLine("./x", "")
            .Number("port", 0, 9, "", value => port = value)
            .Number("token-seconds", 0, 9, "", value => seconds = value)
            .Text("name", "NAME", "", value => name = value)
            .Switch("on", "", value => on = value)
            .Read(["--on", "--port", "5", "--name=a=b"], variables.GetValueOrDefault));
        Assert.Equal((5, 7, "a=b", true), (port, seconds, name, on));
    }

    [Fact]
    public async Task Help_lists_every_option()
    {
        using var server = new ServerProcess(["--help"]);
        var (code, help) = await server.WaitForExitAsync();
        Assert.Equal(0, code);
        Assert.All(["--data DIR", "--port N", "--bind", "--postgres", "--token-seconds", "--payments"],
            option => Assert.Contains(option, help));
    }

    [Theory]
    [InlineData("--prot 1", "no option --prot")]
    [InlineData("--port", "--port needs a value")]
    [InlineData("--port 65535", "--port must be a whole number")]
    [InlineData("--bind everywhere", "--bind must be an IP address")]
    [InlineData("--port 0 --bind 192.0.2.1", "can't listen on 192.0.2.1")]
    [InlineData("--postgres postgres://me:hunter2@localhost/db?x=1", "--postgres must be a connection string")]
    [InlineData("--postgres Host=127.0.0.1;Port=1;Password=hunter2", "database can't be opened")]
    public Task A_bad_option_gets_one_sentence(string arguments, string expected) =>
        AssertRefusedAsync(arguments.Split(' '), expected);

    [Fact]
    public async Task A_taken_port_gets_one_sentence()
    {
        await using var first = await GameServer.StartAsync(ServerOptions.Throwaway);
        await AssertRefusedAsync(["--port", $"{first.RestAddress.Port}"], $"{first.RestAddress.Port} is already in use");
    }

    [Fact]
    public async Task A_taken_udp_port_stops_the_start_and_frees_the_http_port()
    {
        var first = await GameServer.StartAsync(ServerOptions.Throwaway);
        var options = ServerOptions.Throwaway with { Port = first.RestAddress.Port };
        Assert.Equal(options.Port + 1, first.RealtimeAddress.Port);
        await first.DisposeAsync();

        using (new UdpClient(first.RealtimeAddress))
        {
            var refusal = await Assert.ThrowsAsync<PortTakenException>(() => GameServer.StartAsync(options));
            Assert.StartsWith("UDP", refusal.Message);
        }
        await using var second = await GameServer.StartAsync(options);
    }

    [Fact]
    public async Task An_older_database_is_migrated_and_a_newer_one_left_alone()
    {
        var options = ServerOptions.Throwaway with { DataDirectory = data, Payments = true };
        Api ada;
        await using (var server = await GameServer.StartAsync(options))
            ada = await new Api(server.RestAddress).RegisterAsync("ada");

        Execute("DROP TABLE payments; DELETE FROM migrations WHERE name = '002-payments'");
        await using (var server = await GameServer.StartAsync(options))
            (await (ada with { Server = server.RestAddress }).PostAsync("general/cent/create", ("product", "premium_100"))).Ok();

        Execute("INSERT INTO migrations VALUES ('999-future')");
        await AssertRefusedAsync(["--port", "0"], "newer version");
    }

    [Theory]
    [InlineData("emptied", "because it is empty")]
    [InlineData("emptied beside its log", "because it is empty")]
    [InlineData("overwritten", "because it is not a database")]
    [InlineData("cut short", "because it is damaged")]
    [InlineData("keyless", "holds accounts but not the key")]
    [InlineData("key emptied", "key that signs tokens is damaged")]
    public async Task A_damaged_database_stops_the_start_and_is_left_as_it_was(string damage, string expected)
    {
        using (var server = new ServerProcess(["--data", data, "--port", "0"]))
        {
            var api = new Api(await server.WaitUntilServingAsync());
            for (int n = 0; n < 8; n++)
                await (await api.RegisterAsync($"p{n}")).SaveInventoryAsync();
            // Killed, it leaves its latest changes in the log beside the file; stopped, it folds them in.
            if (damage.EndsWith("log", StringComparison.Ordinal))
                server.Kill();
            else
                server.Stop();
        }
        string file = Path.Combine(data, "greyhaul.db");
        switch (damage)
        {
            case "emptied" or "emptied beside its log": File.WriteAllBytes(file, []); break;
            case "overwritten": File.WriteAllText(file, new string('x', 9000)); break;
            case "cut short": File.WriteAllBytes(file, File.ReadAllBytes(file)[..(4096 * 6)]); break;
            case "keyless": Execute("DELETE FROM secrets"); break;
            case "key emptied": Execute("UPDATE secrets SET value = ''"); break;
        }
        byte[] before = File.ReadAllBytes(file);

        await AssertRefusedAsync(["--port", "0"], expected);
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public async Task A_new_database_is_made_only_where_there_is_none_and_that_is_logged()
    {
        using var log = new LogRecorder();
        var options = ServerOptions.Throwaway with { DataDirectory = data, Logging = log.Factory };
        // What a server killed while making its database leaves.
        File.WriteAllBytes(Path.Combine(data, "greyhaul.db.new"), []);
        for (int start = 0; start < 2; start++)
            await (await GameServer.StartAsync(options)).DisposeAsync();

        string made = Assert.Single(log.Lines);
        Assert.Contains("no database, so a new one was made", made);
        Assert.Equal(["greyhaul.db"], Directory.GetFiles(data).Select(Path.GetFileName));
    }

    [Fact]
    public async Task Kestrels_settings_turn_on_https()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        string file = Path.Combine(data, "server.pfx");
        File.WriteAllBytes(file, certificate.Export(X509ContentType.Pfx));

        using var server = new ServerProcess(["--data", data, "--port", "0"],
            ("Kestrel__Endpoints__Public__Url", "https://127.0.0.1:0"), ("Kestrel__Certificates__Default__Path", file));
        Uri address = await server.WaitUntilServingAsync();
        using var http = new HttpClient(new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, shown, _, _) => shown?.Thumbprint == certificate.Thumbprint,
        });
        Assert.Equal("https", address.Scheme);
        Assert.Contains("year", await http.GetStringAsync(new Uri(address, "general/time")));
    }

    private async Task AssertRefusedAsync(string[] arguments, string expected)
    {
        using var server = new ServerProcess(["--data", data, .. arguments]);
        var (code, output) = await server.WaitForExitAsync();
        Assert.Equal(1, code);
        Assert.Matches(@"\A.*\.\r?\n\z", output);
        Assert.Contains(expected, output);
        Assert.DoesNotContain("hunter2", output);
    }

    private void Execute(string sql)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(data, "greyhaul.db")};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        command.ExecuteNonQuery();
    }
}
