using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Account;

public sealed class PublisherTests : IDisposable
{
    private readonly TestGame game = new();

    private static ZorvantaSDKDemo Publisher => ZorvantaSDKDemo.GetInstance();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_finished_advert_grants_its_own_reward_once()
    {
        var ada = game.Join();
        var granted = new List<string>();
        RewardedAds.OnReward(new Node(), "A", () => granted.Add("A"));
        RewardedAds.OnReward(new Node(), "B", () => granted.Add("B"));

        Publisher.VideoAd("A");
        ada.Pass(2).Press(Key.Escape).Pass(10);
        Assert.Empty(granted);

        Publisher.VideoAd("B");
        ada.FinishAdvert().Pass(10);
        Assert.Equal(["B"], granted);
        Assert.False(ada.Sees(AdvertPanel.Title));
    }

    [Fact]
    public void The_dialogs_open_and_exit_asks_first()
    {
        var ada = game.Join();
        Publisher.PrivacyPolicyButton();
        Assert.True(ada.Step().Sees("Publisher.PrivacyText"));
        ada.Click("Button.Ok");
        Publisher.CSContactInformationButton();
        Assert.Contains(Publisher.contactInformation, ada.Step().Texts);

        Publisher.Exit();
        Assert.False(ada.Step().Click("Button.Cancel").World.IsQuitRequested);
        Publisher.Exit();
        Assert.True(ada.Step().Click("Button.Yes").World.IsQuitRequested);
    }

    [Fact]
    public void A_publisher_without_contact_or_exit_flow_hides_the_button_and_quits_at_once()
    {
        using var headless = new Headless();
        headless.World.Provide<IPublisherSdk>(new Bare());
        var button = new Widget();
        button.Add(new ZorvantaContactInfo(button));
        headless.Step(3);
        Assert.False(button.Active);
        Publisher.Exit();
        Assert.True(headless.World.IsQuitRequested);
    }

    [Fact]
    public void Markers_follow_the_edition_of_their_scene()
    {
        using var headless = new Headless();
        var (extra, foreign) = (new Node { Active = false }, new Node());
        new Node().Add(new ObjectForChina(extra));
        headless.Step();
        Assert.False(extra.Active);

        var edition = new Node().Add<UPDManager>();
        foreign.Add<ObjectNotChina>();
        headless.Step();
        Assert.Equal((true, false), (extra.Active, foreign.Active));
        edition.Destroy();
        Assert.False(UPDManager.IsChina());
    }

    private sealed class Bare : PublisherStandIn
    {
        public override bool IsSupport(string feature) => false;

        public override void CSContactInformationAPI(Action<string> onSucceed, Action onFailed) => onFailed();
    }
}
