/*
 * Registers, signs in, renames and refreshes accounts through a running server and checks the
 * status of each reply, mostly on both SQLite and PostgreSQL. An Api value carries who is calling,
 * so a "with" copy makes a caller with another address, login or token while the first stays as it
 * was. A login that can't be had gives 400 on registering but 402 on renaming; 401 means wrong
 * credentials, 409 an expired token and 429 too many tries. Tokens and throttles go by Clock.Now,
 * which tests move by hand.
 */
using System.Net;
using Greyhaul.Netplay;

namespace Greyhaul.Server.Tests;

public class AccountTests(Databases databases) : ServerTest(databases)
{
    [Theory, Sqlite, Postgres]
    public async Task Only_the_right_password_logs_in(Db kind)
    {
        var api = await StartAsync(kind);
        // Holds a quote and a comment mark of SQL, which would spoil a statement put together from
        // text, besides letters outside Latin.
        var ada = await api.RegisterAsync("艾达'&--");

        // A wrong password and an unknown login give the same status, so the status doesn't tell
        // which logins exist.
        Assert.Equal(401, (await api.LogInAsync(ada.Login, "wrong")).Status);
        Assert.Equal(401, (await api.LogInAsync("nobody")).Status);
        Assert.Equal(ada.Login, (await ada.SignedIn(await api.LogInAsync(ada.Login)).ReadProfileAsync())["login"]);
    }

    [Theory, Sqlite, Postgres]
    public async Task A_taken_or_ill_formed_login_is_refused(Db kind)
    {
        var api = await StartAsync(kind);
        await api.RegisterAsync("taken");
        // 32 letters are just allowed, and the 33 tried below are one too many.
        var ada = await api.RegisterAsync(new string('a', 32));

        // Among the refused are an ideographic space (3000), a control character (0007) and the
        // mark that turns text right to left (202E), which are hard or impossible to see in a
        // name.
        foreach (string login in (string[])["taken", "", new('b', 33), "a b", "a\u3000b", "a\u0007", "a\u202Eb", "<b", "b>"])
        {
            // The login is compared along with the status so that a failure names the case.
            Assert.Equal((login, 400), (login, (await api.TryRegisterAsync(login)).Status));
            Assert.Equal((login, 402), (login, (await ada.RenameAsync(login)).Status));
        }
        Assert.Equal(422, (await api.TryRegisterAsync("bo", password: "")).Status);
        // None of the refused renames may have changed anything.
        Assert.Equal(ada.Login, (await ada.ReadProfileAsync())["login"]);
    }

    [Theory, Sqlite, Postgres]
    public async Task No_login_passes_for_another(Db kind)
    {
        var api = await StartAsync(kind);
        await api.RegisterAsync("alice");
        await api.RegisterAsync("Пётр");
        await api.RegisterAsync("ガイド");
        var bo = await api.RegisterAsync("bo");

        // Cyrillic letters stand in for Latin ones, and a Latin one for a Cyrillic.
        foreach (string lookalike in (string[])
            ["ALICE", "Alice", "ａｌｉｃｅ", "\u0430lice", "alic\u0435", "ПЁТР", "Пётp", "ｶﾞｲﾄﾞ", "ｶﾞイド"])
        {
            // Case, full or half width and letters of like shape don't make a login new: "ALICE",
            // the wide form and the one with a Cyrillic first letter each count as "alice".
            // Renaming has to keep the same rule as registering.
            Assert.Equal((lookalike, 400), (lookalike, (await api.TryRegisterAsync(lookalike)).Status));
            Assert.Equal((lookalike, 402), (lookalike, (await bo.RenameAsync(lookalike)).Status));
        }
        // Other scripts, and mixtures such as Chinese with Latin, must still pass. Bo may then
        // become "BO", since the only login it resembles is his own.
        foreach (string login in (string[])["小明abc", "さくら桜", "김민준", "Пётр2", "δέλτα"])
            (await api.TryRegisterAsync(login)).Ok();
        (await bo.RenameAsync("BO")).Ok();
    }

    [Theory, Sqlite, Postgres]
    public async Task Logins_that_fold_alike_from_before_the_rule_still_sign_in(Db kind)
    {
        // Kept for the second start below, which has to open the same database.
        var options = Options(kind);
        await (await StartAsync(options)).RegisterAsync("alice");
        // The server must be down before its tables are changed by hand.
        await StopAllAsync();
        await using (var connection = Databases.Open(options))
        {
            await connection.OpenAsync();
            // Takes the database back to before the migration and adds a second account that folds
            // like the first. The order matters: the index goes before its column, and the column
            // before the insert, which lists just the four values left. Deleting the migration's
            // row makes the next start run it again. The copied password hash lets "ALICE" sign in
            // with the same password.
            foreach (string statement in (string[])
            [
                "DROP INDEX accounts_by_login_key",
                "ALTER TABLE accounts DROP COLUMN login_key",
                "DELETE FROM migrations WHERE name = '003-login-keys'",
                "INSERT INTO accounts SELECT 'ffff' || id, 'ALICE', password_hash, mail FROM accounts",
                "INSERT INTO profiles (account_id, updated_at) SELECT id, 0 FROM accounts WHERE login = 'ALICE'",
            ])
            {
                await using var command = connection.CreateCommand();
                command.CommandText = statement;
                await command.ExecuteNonQueryAsync();
            }
        }

        var api = await StartAsync(options);
        foreach (string login in (string[])["alice", "ALICE"])
        {
            var profile = await (api.SignedIn(await api.LogInAsync(login)) with { Login = login }).ReadProfileAsync();
            Assert.Equal(login, profile["login"]);
        }
        // The two old accounts live on side by side, but a third that folds like them is refused.
        Assert.Equal(400, (await api.TryRegisterAsync("Alice")).Status);
    }

    [Theory, Sqlite, Postgres]
    public async Task A_race_for_one_login_has_one_winner_and_spoils_no_save(Db kind)
    {
        var api = await StartAsync(kind);
        // Eight registrations at once: one may get 200, and the other seven must get a plain
        // refusal and not a server error.
        var registrations = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => api.TryRegisterAsync("first")));
        Assert.Equal([200, .. Enumerable.Repeat(400, 7)], registrations.Select(reply => reply.Status).Order());

        var players = await Task.WhenAll(Enumerable.Range(0, 16).Select(n => api.RegisterAsync($"p{n}")));
        // Started but not awaited, so that players 0 to 7 fight over one name while players 8 to
        // 15 save and read back. The results are collected at the end.
        var renames = Task.WhenAll(players.Take(8).Select(player => player.RenameAsync("second")));
        await Task.WhenAll(players.Skip(8).Select(async player =>
        {
            (await player.SaveProfileAsync(("money", "5"))).Ok();
            Assert.Equal("5", (await player.ReadProfileAsync())["money"]);
        }));
        Assert.Equal([200, .. Enumerable.Repeat(402, 7)], (await renames).Select(reply => reply.Status).Order());
    }

    [Theory, Sqlite, Postgres]
    public async Task A_refresh_token_renews_an_expired_token_once_and_not_for_ever(Db kind)
    {
        var ada = await (await StartAsync(kind)).RegisterAsync("ada");
        // After 59 minutes the token still works, and two minutes later, at 61, it has expired.
        // The lifetime so lies between the two.
        Clock.Now += TimeSpan.FromMinutes(59);
        (await ada.ReadProfileAsync()).Ok();
        Clock.Now += TimeSpan.FromMinutes(2);
        Assert.Equal(409, (await ada.ReadProfileAsync()).Status);

        // SignedIn returns another caller and leaves ada with her old refresh token. That one is
        // now spent, which the next refusal shows.
        var renewed = ada.SignedIn(await ada.RefreshAsync());
        (await renewed.ReadProfileAsync()).Ok();
        Assert.Equal(401, (await ada.RefreshAsync()).Status);

        // The unused refresh token of the renewed caller runs out as well, within 31 days.
        Clock.Now += TimeSpan.FromDays(31);
        Assert.Equal(401, (await renewed.RefreshAsync()).Status);
    }

    [Theory, Sqlite, Postgres]
    public async Task A_rename_keeps_the_account_and_a_save_under_the_old_name_lands(Db kind)
    {
        var api = await StartAsync(kind);
        var ada = await api.RegisterAsync("ada");
        // Renaming asks for both the right password and a token, and either one missing is
        // refused.
        Assert.Equal(401, (await ada.RenameAsync("eve", password: "wrong")).Status);
        Assert.Equal(401, (await (ada with { Token = null }).RenameAsync("eve")).Status);

        (await ada.RenameAsync("eve")).Ok();
        (await ada.SaveProfileAsync(("money", "77"))).Ok();

        // The save above was sent by a caller that still goes by "ada". It must land in the
        // renamed account, and the old login must no longer work.
        Assert.Equal(401, (await api.LogInAsync("ada")).Status);
        var profile = await (api.SignedIn(await api.LogInAsync("eve")) with { Login = "eve" }).ReadProfileAsync();
        Assert.Equal(("eve", "77"), (profile["login"], profile["money"]));
    }

    [Theory, Sqlite, Postgres]
    public async Task Chat_knows_a_token_by_its_present_login_until_it_expires(Db kind)
    {
        var ada = await (await StartAsync(kind)).RegisterAsync("ada");
        Assert.Equal("ada", await ChatNameAsync(ada.Token!));
        (await ada.RenameAsync("eve")).Ok();
        // The same token as before the rename, so the name has to be looked up afresh and not
        // taken from the time the token was given out.
        Assert.Equal("eve", await ChatNameAsync(ada.Token!));
        Assert.Equal("", await ChatNameAsync("made up"));
        Clock.Now += TimeSpan.FromHours(2);
        Assert.Equal("", await ChatNameAsync(ada.Token!));

        // Connects a chat client with the token and returns the name the server knows it by. It
        // waits until the client is either connected or turned away, and the cancelled delay
        // throws after 30 seconds if neither happens.
        async Task<string> ChatNameAsync(string token)
        {
            // Chat listens on the UDP port one above the server's own.
            using var chat = new ChatClient(new UdpEndpoint(ada.Server.Host, ada.Server.Port + 1), token, "region");
            bool refused = false;
            chat.Disconnected += () => refused = true;
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            for (; !chat.IsConnected && !refused; chat.Poll())
                await Task.Delay(2, patience.Token);
            return chat.UserId;
        }
    }

    [Fact]
    public async Task Guessing_is_throttled_for_that_account_alone_and_only_for_a_while()
    {
        var api = await StartAsync(Db.Sqlite);
        var ada = await api.RegisterAsync("ada");
        await api.RegisterAsync("bo");

        // Sent all at once, so the count must hold under concurrency: 10 of the 30 are tried and
        // the rest are turned away.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 30).Select(n => api.LogInAsync("ada", $"guess{n}")));
        Assert.Equal(10, guesses.Count(reply => reply.Status == 401));
        // Even the right password is refused now, and so is a rename, which would otherwise be
        // another way to try passwords.
        Assert.Equal(429, (await api.LogInAsync("ada")).Status);
        Assert.Equal(429, (await ada.RenameAsync("eve")).Status);
        // Twelve is more than the ten guesses allowed, but these succeed and are for another
        // account, from the same address.
        for (int i = 0; i < 12; i++)
            (await api.LogInAsync("bo")).Ok();

        Clock.Now += TimeSpan.FromMinutes(5);
        (await api.LogInAsync("ada")).Ok();
    }

    [Fact]
    public async Task Guesses_from_many_addresses_wait_longer_and_longer_but_not_the_owner()
    {
        var api = await StartAsync(Db.Sqlite);
        var ada = await api.RegisterAsync("ada");
        (await api.LogInAsync("ada")).Ok();
        var strangers = Enumerable.Range(2, 6).Select(n => api with { From = IPAddress.Parse($"127.0.0.{n}") }).ToList();

        var guesses = await Task.WhenAll(strangers.SelectMany(stranger => Enumerable.Range(0, 10)
            .Select(n => stranger.LogInAsync("ada", $"guess{n}"))));
        // Ten guesses from each address would make 60, but a limit on the account lets only 10 or
        // 11 through. Ada still gets in from her own address.
        Assert.InRange(guesses.Count(reply => reply.Status == 401), 10, 11);
        (await api.LogInAsync("ada")).Ok();
        var elsewhere = api with { From = IPAddress.Parse("127.0.0.9") };
        // The right password from an address ada hasn't used waits like the guesses do.
        Assert.Equal(429, (await elsewhere.LogInAsync("ada")).Status);

        // Each guess that gets through puts the next one further off, from wherever it comes. Fresh addresses, since one of the
        // first six may have spent its own few guesses in the burst.
        var waits = new List<int>();
        for (int guess = 0; guess < 4; guess++)
        {
            int seconds = 0;
            var stranger = api with { From = IPAddress.Parse($"127.0.0.{20 + guess}") };
            // Moves the clock a second at a time until the guess is let through, so the count is
            // the wait in seconds.
            while ((await stranger.LogInAsync("ada", "again")).Status == 429)
            {
                Clock.Now += TimeSpan.FromSeconds(1);
                seconds++;
            }
            waits.Add(seconds);
        }
        // The waits may never shrink, and the last must exceed the first, since four equal waits
        // would pass the first check alone.
        Assert.Equal(waits.Order(), waits);
        Assert.True(waits[^1] > waits[0], string.Join(", ", waits));

        Clock.Now += TimeSpan.FromMinutes(5);
        (await elsewhere.LogInAsync("ada")).Ok();
        Assert.Equal(200, (await ada.ReadProfileAsync()).Status);
    }

    [Fact]
    public async Task An_address_makes_only_a_few_accounts_an_hour()
    {
        // Read from fresh options, so that the test uses the server's default and not the value
        // the other tests run with.
        int allowed = new ServerOptions { DataDirectory = null }.RegistrationsPerHour;
        var api = await StartAsync(Options(Db.Sqlite) with { RegistrationsPerHour = allowed });
        var other = api with { From = IPAddress.Parse("127.0.0.2") };
        (await api.TryRegisterAsync("taken")).Ok();
        // A refused registration doesn't use up the allowance. The loop makes all but one of the
        // allowed accounts, which with "taken" is exactly the limit: were it 5, that would be 1
        // and then 4.
        Assert.Equal(400, (await api.TryRegisterAsync("taken")).Status);
        for (int n = 1; n < allowed; n++)
            (await api.TryRegisterAsync($"p{n}")).Ok();

        Assert.Equal(429, (await api.TryRegisterAsync("onemore")).Status);
        (await other.TryRegisterAsync("onemore")).Ok();
        // A full hour later the address may register again.
        Clock.Now += TimeSpan.FromHours(1);
        (await api.TryRegisterAsync("later")).Ok();
    }

    [Fact]
    public async Task The_database_file_is_private_and_holds_no_password_or_refresh_token()
    {
        var options = Options(Db.Sqlite);
        var ada = await (await StartAsync(options)).RegisterAsync("findable");
        // Stopping the server closes the database, so a single file is left to search.
        await StopAllAsync();

        string file = Assert.Single(Directory.GetFiles(options.DataDirectory!));
        // Latin-1 turns each byte into one character, so a binary file can be searched as text
        // without loss.
        string stored = File.ReadAllText(file, System.Text.Encoding.Latin1);
        // Finding the login proves that the search works, without which the two absences below
        // would mean little.
        Assert.Contains(ada.Login, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(Api.Password, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(ada.RefreshToken, stored, StringComparison.Ordinal);
        // Windows has no such file modes. Elsewhere the owner alone may read and write the file.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }
}
