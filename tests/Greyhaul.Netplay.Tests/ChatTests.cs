/*
 * Runs chat clients against the service of one Table, whose clock the tests move by hand. Join
 * makes a client, signs it in and subscribes it to a channel, and gives back a list that its
 * handlers fill with plain lines. What others send arrives only when a client polls, so the tests
 * act first, then poll, then compare the lists. The numbers come from Limits, so the tests follow
 * a change to them.
 */
namespace Greyhaul.Netplay.Tests;

public class ChatTests
{
    private readonly Table table = new();

    [Fact]
    public void Lines_carry_the_login_of_the_token_and_a_newcomer_gets_the_last_few()
    {
        var (ada, adaHeard) = Join("token:ada");
        foreach (string text in (string[])["one", "two", "", "three"])
            ada.Publish("hall", text);
        var (bo, boHeard) = Join("token:bo", history: 2);
        var (cy, cyHeard) = Join("token:cy");
        bo.SendPrivate("ada", "psst");
        bo.Publish("not joined", "lost");
        Array.ForEach([ada, bo, cy], client => client.Poll());

        Assert.Equal("bo", bo.UserId);
        // The empty line reaches no one. Bo's history of 2 therefore holds "two" and "three", and
        // Cy, who asked for no history and came after the last line, hears nothing.
        Assert.Equal(["ada: one", "ada: two", "ada: three", "bo whispers psst"], adaHeard);
        Assert.Equal(["ada: two", "ada: three"], boHeard);
        Assert.Empty(cyHeard);
    }

    [Fact]
    public void A_bad_token_is_turned_away() => Assert.Equal(["disconnected"], Join("forged").Heard);

    [Fact]
    public void A_flood_is_cut_short_and_long_lines_are_trimmed()
    {
        var (ada, heard) = Join("token:ada");
        for (int i = 0; i < 50; i++)
            ada.Publish("hall", "spam");
        // The clock has stood still during the flood, so only ChatLinesAtOnce lines got through.
        // Each second added here makes room for another line, which gives the 2 more counted
        // below.
        table.Now += 1;
        ada.Publish("hall", new string('x', 9000));
        table.Now += 1;
        // The emoji is two chars long and begins on the last one allowed. A plain cut would leave
        // half of it, so the whole emoji goes and the line ends one char short.
        ada.Publish("hall", new string('x', Limits.ChatTextLength - 1) + "😀 and more");
        ada.Poll();
        Assert.Equal(Limits.ChatLinesAtOnce + 2, heard.Count);
        Assert.Equal("ada: " + new string('x', Limits.ChatTextLength), heard[^2]);
        Assert.Equal("ada: " + new string('x', Limits.ChatTextLength - 1), heard[^1]);
    }

    [Fact]
    public void Friends_see_each_others_status_come_and_go()
    {
        var (ada, adaHeard) = Join("token:ada");
        var (dan, danHeard) = Join("token:dan");
        ada.AddFriends(["bo", "cy"]);
        var (bo, _) = Join("token:bo");
        bo.SetOnlineStatus(ChatStatus.Online);
        ada.Poll();
        var (cy, cyHeard) = Join("token:cy");
        cy.AddFriends(["bo"]);
        cy.Poll();
        // Bo came online before Cy added him, so adding a friend must report the status he already
        // has.
        Assert.Equal(["bo is 2"], cyHeard);

        bo.Dispose();
        Array.ForEach([ada, cy, dan], client => client.Poll());
        Assert.Equal(["bo is 2", "bo is 0"], adaHeard);
        Assert.Equal(["bo is 2", "bo is 0"], cyHeard);
        // Dan is online all the while but has added no one, so no status comes to him.
        Assert.Empty(danHeard);
    }

    [Fact]
    public void One_login_holds_a_few_connections_and_channels_and_the_games_channel_stays()
    {
        var (ada, adaHeard) = Join("token:ada", channel: ChatClient.GameChannel, region: ChatClient.GameRegion);
        ada.Publish(ChatClient.GameChannel, "hello");
        ada.Dispose();

        var mallory = Enumerable.Range(0, Limits.ChatSessionsPerLogin + 2)
            .Select(_ => Join("token:mallory", region: ChatClient.GameRegion)).ToList();
        Array.ForEach([.. mallory], joined => joined.Client.Poll());
        // Two connections too many were opened, and it is the two oldest that are dropped; the
        // newest stay.
        Assert.Equal([true, true, .. Enumerable.Repeat(false, Limits.ChatSessionsPerLogin)],
            mallory.Select(joined => joined.Heard.Contains("disconnected")));
        var subscribed = new HashSet<string>();
        // Each connection left asks for 20 names of its own, so no name is counted twice.
        foreach (var ((client, _), first) in mallory.Skip(2).Select((joined, n) => (joined, n * 20)))
        {
            client.Subscribed += channel => subscribed.Add(channel);
            for (int n = first; n < first + 20; n++)
                client.Subscribe($"mine {n}", 0);
            client.Poll();
        }
        // The allowance is shared by the connections of a login. One place is already taken by
        // "hall", which Join subscribed to before these handlers were added.
        Assert.Equal(Limits.ChannelsPerUser - 1, subscribed.Count);

        // Many logins fill every other channel, and some stay to listen.
        for (int n = 0; n < Limits.ChatChannels; n++)
            Join($"token:filler{n}", channel: $"filler {n}", region: ChatClient.GameRegion);
        var (bo, boHeard) = Join("token:bo", channel: ChatClient.GameChannel, region: ChatClient.GameRegion, history: 5);
        // Ada has left and her channel stood empty while the fillers came, yet its history is
        // still there.
        Assert.Equal(["ada: hello"], boHeard);
    }

    private (ChatClient Client, List<string> Heard) Join(
        string token, int history = 0, string channel = "hall", string region = "region")
    {
        var client = new ChatClient(table.Service.CreateEndpoint(), token, region);
        List<string> heard = [];
        client.Connected += () => client.Subscribe(channel, history);
        client.Disconnected += () => heard.Add("disconnected");
        client.MessageReceived += (_, line) => heard.Add($"{line.Sender}: {line.Text}");
        client.PrivateMessageReceived += line => heard.Add($"{line.Sender} whispers {line.Text}");
        client.StatusUpdated += (user, status) => heard.Add($"{user} is {status}");
        // The first poll completes the sign-in and raises Connected, which sends the subscription;
        // the second brings its answer and any history.
        client.Poll();
        client.Poll();
        return (client, heard);
    }
}
