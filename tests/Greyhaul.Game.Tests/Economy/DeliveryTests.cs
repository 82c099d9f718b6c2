/*
 * Opens, empties and waits for the supply crate on the missions page, with Ada made a member
 * beforehand. What is still in the crate is held as item numbers, each followed by an underscore.
 * The wait is measured in server time, so the tests fail or restore the time request and jump the
 * game's clock.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;

namespace Greyhaul.Game.Tests.Economy;

public sealed class DeliveryTests : EconomyTest
{
    public DeliveryTests() => BeMember();

    /// <summary>
    /// SingleOrDefault throws on a second match, so no other text on screen may contain " : ".
    /// </summary>
    private string? Timer => Ada.Texts.SingleOrDefault(text => text.Contains(" : "));

    [Fact]
    public void The_crate_keeps_its_contents_and_whatever_finds_no_room()
    {
        OpenMissions();
        Ada.Click("Delivery.Open").Press(Key.Escape);
        string drawn = Held(Delivery.ItemsKey);
        Assert.Matches(@"^(\d+_){1,3}$", drawn);
        Ada.Click("Delivery.Open");
        Assert.Equal(drawn, Held(Delivery.ItemsKey));

        // Number 0 gives the bandage and fills the only free cell, 999 gives nothing and is
        // dropped, and 2 stays held for the splint.
        Hold(Delivery.ItemsKey, "0_999_2_");
        FillStash(freeCells: 1);
        Ada.Click("Delivery.Take");
        Assert.Equal((Text("Inventory.NoStorage"), "2_"), (Toast, Held(Delivery.ItemsKey)));

        MakeRoom();
        Ada.Click("Delivery.Take");
        Assert.Equal((Text("SmallInfo.SupplyGet"), 1, 1), (Toast, InStash("bandage"), InStash("splint")));
        Assert.False(Ada.Sees("Delivery.Take") || Ada.Sees("Delivery.Open"));
    }

    [Fact]
    public void The_next_delivery_waits_for_the_whole_interval_on_the_servers_clock()
    {
        OpenMissions();
        Ada.Rest.Fail(RestPaths.Time);
        Ada.Click("Delivery.Open").Click("Delivery.Take").Pass(5);
        Assert.Equal((null, "-2"), (Timer, Held(Delivery.TimeKey)));
        Ada.Rest.Answer = null;
        Ada.Until(() => Timer is not null, seconds: 90);
        Assert.Matches("^01 : (30 : 00|29 : 5.)$", Timer);

        Game.Jump(TimeSpan.FromMinutes(60));
        Ada.Restart().Rest.Fail(RestPaths.Time);
        OpenMissions();
        Assert.False(Ada.Pass(5).Sees("Delivery.Open"));
        Ada.Rest.Answer = null;
        Ada.Until(() => Timer is not null, seconds: 90);
        Assert.Matches(@"^2\d : \d\d$", Timer);

        // Together with the 60 minutes above this completes the interval of an hour and a half.
        Game.Jump(TimeSpan.FromMinutes(30));
        Ada.Until(() => Ada.Sees("Delivery.Open"), seconds: 2);
    }
}
