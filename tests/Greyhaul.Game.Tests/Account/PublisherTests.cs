/*
 * Tests the publisher's side of the game: adverts and their rewards, dialogs, the exit flow and
 * the markers that depend on an edition. Some tests use a joined player; others build a bare
 * headless world with just the components they need. Bare takes the publisher's place where a test
 * needs a missing contact or an exit flow.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Account;

public sealed class PublisherTests : GameTest
{
    /// <summary>
    /// Asks for the instance on each use, because each test has a world of its own.
    /// </summary>
    private static ZorvantaSDKDemo Publisher => ZorvantaSDKDemo.GetInstance();

    [Fact]
    public void Only_a_finished_advert_grants_its_own_reward_once()
    {
        var ada = Game.Join();
        var granted = new List<string>();
        RewardedAds.OnReward(new Node(), "A", () => granted.Add("A"));
        RewardedAds.OnReward(new Node(), "B", () => granted.Add("B"));

        Publisher.VideoAd("A");
        // Escape after two seconds leaves the advert early; the ten seconds after it would show a
        // reward that came late.
        ada.Pass(2).Press(Key.Escape).Pass(10);
        Assert.Empty(granted);

        Publisher.VideoAd("B");
        ada.FinishAdvert().Pass(10);
        // A's listener is still registered, so this also shows that a reward goes only to its own
        // name.
        Assert.Equal(["B"], granted);
        Assert.False(ada.Sees(AdvertPanel.Title));
    }

    [Fact]
    public void The_dialogs_open()
    {
        var ada = Game.Join();
        Publisher.PrivacyPolicyButton();
        Assert.True(ada.Step().Sees("Publisher.PrivacyText"));
        ada.Click("Button.Ok");
        Publisher.CSContactInformationButton();
        Assert.Contains(Publisher.contactInformation, ada.Step().Texts);
    }

    [Fact]
    public void A_publisher_without_contact_hides_the_button_and_one_with_an_exit_flow_runs_it()
    {
        using var headless = new Headless();
        var publisher = new Bare();
        // Provided before the component that uses it is added.
        headless.World.Provide<IPublisherSdk>(publisher);
        new Node().Add<ZorvantaSDKDemo>();
        var button = new Widget();
        button.Add(new ZorvantaContactInfo(button));
        headless.Step(3);
        Assert.False(button.Active);

        publisher.HasExitFlow = true;
        Publisher.Exit();
        // The publisher's exit flow runs once and takes the place of the world's own quit request.
        Assert.Equal((1, false), (publisher.Exits, headless.World.IsQuitRequested));
    }

    [Fact]
    public void Markers_follow_the_edition_of_their_scene()
    {
        using var headless = new Headless();
        var (extra, foreign) = (new Node { Active = false }, new Node());
        // The marker sits on another node, since extra itself starts inactive.
        new Node().Add(new ObjectForChina(extra));
        headless.Step();
        Assert.False(extra.Active);

        var edition = new Node().Add<UPDManager>();
        foreign.Add<ObjectNotChina>();
        headless.Step();
        Assert.Equal((true, false), (extra.Active, foreign.Active));
        edition.Destroy();
        // No frame runs after Destroy, so the edition must stop counting at once.
        Assert.False(UPDManager.IsChina());
    }

    private sealed class Bare : PublisherStandIn
    {
        public bool HasExitFlow { get; set; }
        public int Exits { get; private set; }

        public override bool IsSupport(string feature) => HasExitFlow && feature == IPublisherSdk.ExitFeature;

        public override void Exit() => Exits++;

        /// <summary>
        /// Fails at once, which is what makes the contact button hide itself.
        /// </summary>
        public override void CSContactInformationAPI(Action<string> onSucceed, Action onFailed) => onFailed();
    }
}
