/*
 * Takes module upgrades from the offer through payment and countdown to completion, including a
 * lost server, a sign-out and a crash. A module's state is kept in storage: its level, and a timer
 * that holds a server time while building, "-1" when the countdown is over and "-2" when nothing
 * is being built. Game.Jump moves the clock, so long waits cost no real time.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;

namespace Greyhaul.Game.Tests.Economy;

public sealed class ModuleUpgradeTests : ShelterTest
{
    /// <summary>
    /// A timer that was never written reads the same as one that is idle.
    /// </summary>
    private string Timer => Held("(Storage)_TIMER") is { Length: > 0 } kept ? kept : "-2";

    [Fact]
    public void An_upgrade_starts_only_with_money_items_modules_and_the_servers_time_and_else_takes_nothing()
    {
        SetLevel(Storage, 1);
        Ada.Having(money: 40_000);
        GoDown();
        int rounds = Rounds();
        // From here one condition at a time is missing: first the items, then the Workbench at
        // level 1, then a single coin of the 40,000.
        SetLevel(Workbench, 1);
        Assert.False(IsOffered());
        StockFor(Storage);
        SetLevel(Workbench, 0);
        Assert.False(IsOffered());
        SetLevel(Workbench, 1);
        Ada.Having(money: 39_999);
        Assert.False(IsOffered());
        Ada.Having(money: 40_000);
        Assert.True(IsOffered());

        Ada.Rest.Fail(RestPaths.Time);
        Ada.Click(UpgradePage.Start).Pass(1);
        // Without the server's time the upgrade cannot start, and neither the money nor the four
        // planks may be gone.
        Assert.Equal(
            (Text(UpgradePage.NoServerTime), "-2", 40_000, 4), (Toast, Timer, Ada.SavedProfile().money, InStash("planks")));

        Ada.Rest.Answer = null;
        StartUpgrade();
        // The rounds in the gun that Ada carries must survive the payment.
        Assert.Equal((0, 0, rounds), (Ada.SavedProfile().money, Stash.Placeds.Count, Rounds()));
        Assert.NotNull(ServerTime.Parse(Timer));

        int Rounds() => Ada.Inventory.ActivePackCharacter.FIRST_GUN!.Magazine!.CountBullets;

        // Opens the module afresh, so the button reflects the level, money and items just set.
        bool IsOffered()
        {
            Open(Storage);
            return CanPress(UpgradePage.Start);
        }
    }

    [Fact]
    public void A_countdown_of_more_than_a_day_runs_whole_on_the_servers_clock_and_for_its_own_module_alone()
    {
        StockFor(Storage);
        Ada.Having(money: 5000);
        GoDown();
        Open(Storage);
        StartUpgrade();

        Ada.Restart().Rest.Fail(RestPaths.Time);
        ModuleOf(Storage).timers[0] = new(0, Hours: 30);
        // Leaves a little over 24 of the 30 hours.
        Game.Jump(TimeSpan.FromHours(6) - TimeSpan.FromMinutes(2));
        GoDown();
        Open(Storage);
        // While the server's time is unknown, the full duration is shown, in hours beyond a day.
        Assert.Contains("30:0:0", Ada.Pass(3).Texts);
        Ada.Rest.Answer = null;
        Ada.Until(() => Ada.Texts.Any(text => text.StartsWith("24:0")));
        // Leaves just under 24 hours, which is still unfinished.
        Game.Jump(TimeSpan.FromMinutes(5));
        Assert.False(CanPress(UpgradePage.Complete));

        // The storage's countdown runs out while another module is open, and that module must
        // neither change state nor offer completion.
        Open(Workbench);
        Game.Jump(TimeSpan.FromHours(24));
        Assert.Equal((UpgradeState.Idle, false), (Ada.Ask(() => new ModuleUpgrade(ModuleOf(Workbench)).State), CanPress(UpgradePage.Complete)));
        Open(Storage);
        Ada.Until(() => Timer == "-1");
        CompleteUpgrade();
        Assert.Equal(("-2", "1", 35), (Timer, Stored("(Storage)_LEVEL"), Stash.gridHeight));
    }

    [Fact]
    public void A_paid_upgrade_outlasts_a_sign_out_and_a_crash_right_after_it_is_completed()
    {
        PayForStorageUpgrade();
        Ada.Do(ServerConnect.SignOutAccount);
        // With the local copy gone, the restart has to find the paid upgrade in the saved profile.
        Assert.False(Ada.Prefs.HasKey("TimerModule (Storage)"));

        Ada.Restart();
        GoDown();
        Open(Storage);
        Assert.True(Ada.Sees("Bunker.Building"));
        Game.Jump(Ada.Ask(() => new ModuleUpgrade(ModuleOf(Storage)).Duration));
        Ada.Until(() => CanPress(UpgradePage.Complete), seconds: 2);
        // The completion cannot reach the server before the kill, so after the restart the upgrade
        // is still waiting to be completed. Doing so must give level 1, not 2.
        Ada.Rest.IsDown = true;
        Ada.Click(UpgradePage.Complete);
        Ada.Kill();

        Ada.Rest.IsDown = false;
        Ada.Restart();
        GoDown();
        Open(Storage);
        CompleteUpgrade();
        Assert.Equal(("1", "-2", 35), (Stored("(Storage)_LEVEL"), Stored("(Storage)_TIMER"), Stash.gridHeight));
    }

    [Fact]
    public void Every_module_can_be_walked_to_and_built_to_the_top()
    {
        Ada.Having(money: 2_000_000);
        GoDown();
        // Going level by level in this order meets the requirements between modules: the storage's
        // second step, for one, needs the Workbench at level 1.
        string[] order = [Storage, Workbench, "(Kitchen)", Medstation, "(Gym)", "(Range)"];
        for (int level = 1; level <= 3; level++)
            foreach (string module in order)
            {
                Upgrade(module);
                Assert.Empty(Ada.ClippedTexts);
            }

        Assert.All(order, module => Assert.Equal("3", Stored($"{module}_LEVEL")));
        Assert.False(Ada.Sees(UpgradePage.Start) || Ada.Sees(UpgradePage.Complete));
    }
}
