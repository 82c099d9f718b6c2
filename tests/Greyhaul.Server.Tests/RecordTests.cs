using System.Buffers.Text;

namespace Greyhaul.Server.Tests;

public class RecordTests(Databases databases) : ServerTest(databases)
{
    [Theory, Sqlite, Postgres]
    public async Task A_new_account_has_an_empty_profile_and_no_inventory(Db kind)
    {
        var ada = await (await StartAsync(kind)).RegisterAsync("ada");

        var profile = (await ada.ReadProfileAsync()).Json;
        Assert.True(profile.Remove("id"));
        Assert.Equal(
            "exp=0 friends= games=0 kills=0 kitStart=false login=ada money=0 moneyDonat=0 playerPurchases= revision=0 "
            + "storageValue=0 updatedAt=2031-05-01T09:07:03.000Z wins=0",
            string.Join(' ', profile.OrderBy(field => field.Key).Select(field => $"{field.Key}={field.Value}")));
        Assert.Equal("null", (await ada.ReadInventoryAsync()).Ok().Body);
    }

    [Theory, Sqlite, Postgres]
    public async Task Every_field_and_the_token_survive_a_restart(Db kind)
    {
        (string, string?)[] profile =
        [
            ("money", "-200"), ("kills", "2"), ("wins", "3"), ("games", "4"), ("moneyDonat", "5"), ("exp", "2147483647"),
            ("kitStart", "true"), ("playerPurchases", "a.b."), ("storageValue", "frac_a=pmc&名=\"1\"\n+%"), ("friends", "бо"),
        ];
        (string, string?)[] inventory = [("health", "head=1&AC_DEBUFF=0|1"), ("storage", "ab+/"), ("invenotory", "Yg==")];
        var options = Options(kind);
        var ada = await (await StartAsync(options)).RegisterAsync("ada");
        Clock.Now += TimeSpan.FromMinutes(1);
        (await ada.SaveInventoryAsync()).Ok();
        (await ada.SaveInventoryAsync(inventory)).Ok();
        (await ada.SaveProfileAsync(profile)).Ok();

        await StopAllAsync();
        ada = ada with { Server = (await StartAsync(options)).Server };

        Reply readProfile = await ada.ReadProfileAsync(), readInventory = await ada.ReadInventoryAsync();
        Assert.All(profile, field => Assert.Equal(field.Item2, readProfile[field.Item1]));
        Assert.All(inventory, field => Assert.Equal(field.Item2, readInventory[field.Item1]));
        Assert.Equal("2031-05-01T09:08:03.000Z", readProfile["updatedAt"]);
    }

    [Theory, Sqlite, Postgres]
    public async Task A_record_needs_its_owners_token(Db kind)
    {
        var api = await StartAsync(kind);
        Api ada = await api.RegisterAsync("ada"), bo = await api.RegisterAsync("bo");
        string foreign = (await (await StartAsync(kind)).RegisterAsync("ada")).Token!;
        string claims = ada.Token!.Split('.')[1];
        string forged = bo.Token!.Replace(bo.Token.Split('.')[1], claims);
        string unsigned = $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{claims}.";

        (string?, int)[] cases =
            [(null, 401), ("", 401), ("x", 409), (foreign, 409), (forged, 409), (unsigned, 409), (bo.Token, 403)];
        foreach (var (token, status) in cases)
        {
            var thief = ada with { Token = token };
            Reply[] replies = await Task.WhenAll(thief.ReadProfileAsync(), thief.ReadInventoryAsync(),
                thief.SaveProfileAsync(("money", "9")), thief.SaveInventoryAsync(), thief.RenameAsync("eve"));
            Assert.All(replies, reply => Assert.Equal((token, status), (token, reply.Status)));
        }

        foreach (var player in (Api[])[ada, bo])
            Assert.Equal(("0", "null"), ((await player.ReadProfileAsync())["money"], (await player.ReadInventoryAsync()).Body));
    }

    [Theory, Sqlite, Postgres]
    public async Task A_bad_save_is_refused_and_changes_nothing(Db kind)
    {
        var ada = await (await StartAsync(kind)).RegisterAsync("ada");
        (await ada.SaveInventoryAsync()).Ok();
        var before = (await ada.ReadProfileAsync(), await ada.ReadInventoryAsync());

        (string, string?)[] faults =
        [
            ("exp", "2147483648"), ("exp", "1.5"), ("exp", ""), ("exp", null), ("money", "2"),
            ("kitStart", "yes"), ("storageValue", null), ("login", null), ("revision", "0"), ("revision", "-1"),
            ("revision", "1.0"), ("revision", "x"),
        ];
        foreach (var fault in faults)
            Assert.Equal((fault, 400), (fault, (await ada.SaveProfileAsync(("money", "1"), fault)).Status));
        Assert.InRange((await ada.SaveProfileAsync(("friends", "a\0b"))).Status, 400, 499);
        Assert.Equal(400, (await ada.SaveInventoryAsync(("storage", "not packed!"))).Status);
        Assert.Equal(413, (await ada.SaveInventoryAsync(("storage", new string('A', 2_000_000)))).Status);
        Assert.Equal(415, (await ada.SendAsync(HttpMethod.Post, "player/save", new StringContent("{}"))).Status);
        Assert.Equal(400, (await ada.GetAsync("player/read?login=%00")).Status);

        Assert.Equal(before, (await ada.ReadProfileAsync(), await ada.ReadInventoryAsync()));
    }

    [Theory, Sqlite, Postgres]
    public async Task A_save_that_arrives_late_never_puts_back_an_older_record(Db kind)
    {
        var ada = await (await StartAsync(kind)).RegisterAsync("ada");
        // Each step: the revision sent (none from an older game), the answer, and the revision and money stored after it.
        (string? Revision, int Status, string Stored, string Money)[] steps =
        [
            ("2", 200, "2", "1"), ("1", 412, "2", "1"), ("2", 412, "2", "1"), ("9", 200, "9", "4"),
            (null, 200, "10", "5"), ("10", 412, "10", "5"), ("11", 200, "11", "7"),
        ];
        foreach (var (step, (revision, status, stored, money)) in steps.Index())
        {
            string sent = $"{step + 1}";
            var profile = await ada.SaveProfileAsync(("money", sent), ("revision", revision));
            var inventory = await ada.SaveInventoryAsync(("health", $"head={sent}"), ("revision", revision));
            Reply readProfile = await ada.ReadProfileAsync(), readInventory = await ada.ReadInventoryAsync();
            Assert.Equal((step, status, status, stored, money, stored, $"head={money}"),
                (step, profile.Status, inventory.Status, readProfile["revision"], readProfile["money"],
                    readInventory["revision"], readInventory["health"]));
        }
    }

    [Theory, Sqlite, Postgres]
    public async Task Of_saves_arriving_together_the_highest_revision_is_kept(Db kind)
    {
        var ada = await (await StartAsync(kind)).RegisterAsync("ada");
        int[] order = [.. Enumerable.Range(1, 24).OrderBy(n => (n * 7919) % 24)];
        await Task.WhenAll(order.Select(n => Task.Run(async () =>
        {
            await ada.SaveProfileAsync(("money", $"{n}"), ("revision", $"{n}"));
            await ada.SaveInventoryAsync(("health", $"head={n}"), ("revision", $"{n}"));
        })));
        Assert.Equal(("24", "head=24"), ((await ada.ReadProfileAsync())["money"], (await ada.ReadInventoryAsync())["health"]));
    }

    [Theory, Sqlite, Postgres]
    public async Task The_leaderboard_lists_the_real_accounts(Db kind)
    {
        var api = await StartAsync(kind);
        Assert.Equal("", (await api.GetAsync("ORVEX/Leaderboard.php")).Ok().Body);
        await (await api.RegisterAsync("b")).SaveProfileAsync(("exp", "90"));
        await (await api.RegisterAsync("甲")).SaveProfileAsync(("exp", "120"));

        Assert.Equal("甲<_>120<|>b<_>90<|>", (await api.GetAsync("ORVEX/Leaderboard.php")).Body);
    }

    [Theory, Postgres]
    public async Task Servers_that_start_together_share_one_database(Db kind)
    {
        var options = Options(kind);
        var servers = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(() => StartAsync(options))));

        var ada = await servers[0].RegisterAsync("ada");
        (await (ada with { Server = servers[1].Server }).SaveProfileAsync(("money", "8"))).Ok();
        Assert.Equal("8", (await (ada with { Server = servers[2].Server }).ReadProfileAsync())["money"]);
    }

    [Theory, Sqlite, Postgres]
    public async Task Killing_the_server_amid_saves_loses_none_that_was_answered(Db kind)
    {
        var options = Options(kind);
        using var server = new ServerProcess(
            ["--port", "0", "--data", options.DataDirectory!], ("GREYHAUL_POSTGRES", options.Postgres));
        var api = new Api(await server.WaitUntilServingAsync());
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(n => api.RegisterAsync($"p{n}")));

        int[] answered = new int[players.Length];
        var saving = players.Select((player, n) => Assert.ThrowsAsync<HttpRequestException>(async () =>
        {
            for (; ; answered[n]++)
                (await player.SaveProfileAsync(("money", $"{answered[n] + 1}"))).Ok();
        })).ToList();
        while (answered.Min() < 40 && !saving.Exists(task => task.IsCompleted))
            await Task.Delay(5);
        server.Kill();
        await Task.WhenAll(saving);

        var restarted = await StartAsync(options with { Time = TimeProvider.System });
        foreach (var (n, player) in players.Index())
        {
            var profile = await (player with { Server = restarted.Server }).ReadProfileAsync();
            Assert.InRange(int.Parse(profile["money"]), Math.Max(answered[n], 40), answered[n] + 1);
        }
    }
}
