using System.Text;

namespace Greyhaul.Server.Tests;

public sealed class MutationTests(Databases databases) : ServerTest(databases)
{
    private const string Form = "application/x-www-form-urlencoded";

    private static readonly HttpClient Http = new();

    private static readonly string[] Splinters =
        ["%00", "%", "%ff", "%ED%A0%80", "&", "=", "'", "-", "99999999999", "&login=Victim", "+"];

    private static readonly (string Path, string Fields)[] Requests =
    [
        ("auth/registration", "login=Newcomer&password=some+password&mail=player%40example.org"),
        ("auth/login", "login=Victim&password=a+guess"),
        ("auth/refresh-token", "refreshToken=bm90IGEgdG9rZW4"),
        ("auth/change-login", "login=Victim&password=a+guess&newLogin=Stolen"),
        ("player/inventory/save", "login=Mallory&health=head%3D35&storage=AAAA&invenotory=AAAA"),
        ("player/inventory/save", "login=Victim&health=head%3D35&storage=AAAA&invenotory=AAAA"),
        ("player/save",
            "login=Mallory&money=1&kills=1&wins=1&games=1&moneyDonat=1&exp=1&kitStart=true&playerPurchases=&storageValue=&friends="),
        ("player/read?", "login=Victim"),
        ("player/inventory/read?", "login=Victim"),
        ("general/version?", "version=1.0.0"),
    ];

    [Fact]
    public async Task An_ill_formed_content_type_or_credential_is_refused_with_one_line_of_log_at_most()
    {
        var log = new LogLines();
        var ada = await (await StartAsync(Options(Db.Sqlite) with { Logging = log })).RegisterAsync("ada");
        string[] types =
        [
            Form + ";;", Form + "XYZ", Form + "; charset=\"utf-8", Form + "; charset=", Form + "; charset=klingon",
            Form + "; charset=utf-16", Form + "; =", "multipart/form-data", "",
            "text/plain", "application/x-www-form-urlencoded, text/plain",
        ];
        foreach (string type in types)
        {
            foreach (string path in (string[])["auth/login", "player/save"])
            {
                var body = new ByteArrayContent("login=ada&password=correct+horse"u8.ToArray());
                body.Headers.TryAddWithoutValidation("Content-Type", type);
                int status = (await ada.SendAsync(HttpMethod.Post, path, body)).Status;
                Assert.True(status is >= 400 and < 500, $"{type} to {path}: {status}");
                Assert.InRange(log.Taken().Count, 0, 1);
            }
        }

        string[] credentials =
            ["Bearer", "Bearer ", "Bearer a.b.c", "Bearer %%%.~.", "Bearer " + new string('e', 20_000), "Basic eA=="];
        foreach (string credential in credentials)
        {
            foreach (string path in (string[])["player/read?login=ada", "general/cent/create", "auth/change-login"])
            {
                bool isRead = path.Contains('?');
                using var request = new HttpRequestMessage(isRead ? HttpMethod.Get : HttpMethod.Post, new Uri(ada.Server, path))
                {
                    Content = isRead ? null : new FormUrlEncodedContent([KeyValuePair.Create("product", "premium_100")]),
                };
                request.Headers.TryAddWithoutValidation("Authorization", credential);
                using var reply = await Http.SendAsync(request);
                Assert.True((int)reply.StatusCode is >= 400 and < 500, $"{credential[..Math.Min(20, credential.Length)]}, {path}");
                Assert.InRange(log.Taken().Count, 0, 1);
            }
        }
    }

    [Theory, Sqlite, Postgres]
    public async Task No_mutated_request_breaks_the_server_or_reaches_another_account(Db kind)
    {
        const string Secret = "c2VjcmV0";
        var api = await StartAsync(kind);
        var (victim, mallory) = (await api.RegisterAsync("Victim"), await api.RegisterAsync("Mallory"));
        (await victim.SaveProfileAsync(("friends", Secret))).Ok();
        (await victim.SaveInventoryAsync(("storage", Secret))).Ok();
        var before = (await victim.ReadProfileAsync(), await victim.ReadInventoryAsync());

        var random = new Random(1);
        for (int i = 0; i < 400; i++)
        {
            var (path, fields) = Requests[i % Requests.Length];
            for (int cuts = random.Next(1, 4); cuts > 0; cuts--)
            {
                int at = random.Next(fields.Length + 1);
                fields = fields[..at] + Splinters[random.Next(Splinters.Length)] + fields[Math.Min(
                    at + random.Next(3), fields.Length)..];
            }
            var reply = await (path.EndsWith('?')
                ? mallory.GetAsync(path + fields)
                : mallory.SendAsync(HttpMethod.Post, path, new StringContent(fields, Encoding.UTF8, Form)));
            Assert.True(reply.Status < 500 && !reply.Body.Contains(Secret), $"{path} {fields}: {reply.Status} {reply.Body}");
        }
        Assert.Equal(before, (await victim.ReadProfileAsync(), await victim.ReadInventoryAsync()));
    }
}
