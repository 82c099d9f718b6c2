/*
 * Checks that deliveries, mission progress and module timers follow the account through sign-outs,
 * a second account on the same machine, values kept in the device's Prefs, and a sign-in from
 * another machine. Each test acts through the screens as Ada, then reads back progress, stored
 * values or what is visible. The private helpers take a delivery, close the windows and tell
 * whether a new delivery is offered.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Economy;

/// <summary>Deliveries, mission progress and shelter countdowns belong to the account, not to the machine.</summary>
public sealed class AccountStateTests : ShelterTest
{
    private const string FindTimetable = "find_obj_quest_depot_timetable";

    /// <summary>
    /// xUnit creates a new instance for each test, so each starts with this membership. It holds
    /// for Ada's account only, which is why tests that sign in as Bea call BeMember again.
    /// </summary>
    public AccountStateTests() => BeMember(missionsDone: 1);

    /// <summary>
    /// Reading this drives the screen: it opens the missions, looks for the button and closes all
    /// windows again.
    /// </summary>
    private bool IsDeliveryReady
    {
        get
        {
            OpenMissions();
            bool isReady = Ada.Pass(1).Sees("Delivery.Open");
            CloseAll();
            return isReady;
        }
    }

    [Fact]
    public void A_taken_delivery_and_mission_progress_outlast_a_sign_out()
    {
        Report(FindTimetable);
        TakeDelivery();
        Ada.Do(ServerConnect.SignOutAccount);

        Ada.Restart();
        // The false is the point: the delivery taken before the sign-out is still under way.
        Assert.Equal((1, false), (Progress(0), IsDeliveryReady));
    }

    [Fact]
    public void Another_account_on_the_same_machine_starts_with_nothing_of_the_first()
    {
        Report(FindTimetable);
        TakeDelivery();
        CloseAll();
        PayForStorageUpgrade();

        Assert.Equal("Bea", Ada.SignInElsewhereAs("Bea").Login);
        BeMember(missionsDone: 1);
        Assert.Equal((0, true), (Progress(0), IsDeliveryReady));
        GoDown();
        Open(Storage);
        Assert.False(Ada.Sees("Bunker.Building"));
        // Jumps over the whole length of the upgrade. Had Ada's timer leaked to Bea, it would have
        // run out by now and offered the Complete button.
        Game.Jump(Ada.Ask(() => new ModuleUpgrade(ModuleOf(Storage)).Duration));
        Assert.False(Ada.Pass(2).Sees("Bunker.Building") || CanPress(UpgradePage.Complete));
        GoUp();

        Assert.Equal("Ada", Ada.SignInElsewhereAs("Ada").Login);
        Assert.Equal((1, false), (Progress(0), IsDeliveryReady));
    }

    [Fact]
    public void What_an_older_version_kept_on_the_device_goes_once_to_the_account_signed_in()
    {
        // These values lie on the device. After the restart they must be found in the account,
        // with the workbench timer under the new name "(Workbench)_TIMER".
        Ada.Prefs.SetInt("task_0_progress", 1);
        Ada.Prefs.SetString(Delivery.TimeKey, "-2");
        Ada.Prefs.SetString("TimerModule (Workbench)", "-1");
        Ada.Restart();
        Assert.Equal((1, "-2", "-1"), (Progress(0), Stored(Delivery.TimeKey), Stored("(Workbench)_TIMER")));
        Assert.False(Ada.Prefs.HasKey("task_0_progress") || Ada.Prefs.HasKey(Delivery.TimeKey));
        GoDown();
        Open(Workbench);
        CompleteUpgrade();
        Assert.Equal("1", Stored("(Workbench)_LEVEL"));
        GoUp();

        Assert.Equal("Bea", Ada.SignInElsewhereAs("Bea").Login);
        BeMember(missionsDone: 1);
        // Bea signs in on the same device later and gets none of it, since the values already went
        // to Ada.
        Assert.Equal((0, "", ""), (Progress(0), Held(Delivery.TimeKey), Held("(Workbench)_TIMER")));
    }

    [Fact]
    public void A_countdown_left_on_screen_at_a_sign_out_leaves_the_next_accounts_delivery_alone()
    {
        TakeDelivery();
        Game.Jump(TimeSpan.FromMinutes(1));
        var bea = Game.Join("Bea");
        bea.Do(() =>
        {
            // Membership is set directly and saved, with the fraction loaded from Bea's own world,
            // so that the missions can be opened there.
            Membership.Joined = bea.World.Assets.Load<Fraction>(Linemen);
            Database.instance.SaveAll();
        });
        bea.Click("Fractions.Missions").Step().Click("Delivery.Open").Click("Delivery.Take").Pass(2);
        // Read before Bea's game closes, because it has to be typed in on Ada's machine.
        string password = bea.Machine.Credentials[CredentialStore.Password];
        bea.Close();

        Ada.Do(ServerConnect.SignOutAccount);
        foreach (var (field, text) in new[] { ("Login.Name", "Bea"), ("Login.Password", password) })
        {
            Ada.Click(field).World.Screen.Focus!.Text = "";
            Ada.Type(text);
        }
        Ada.Click("Login.Enter");
        Ada.AwaitLobby();
        // Leaving aside the time the steps take, Ada's delivery is now 90.5 minutes old and Bea's
        // 89.5. Bea's must still be running, whatever Ada's countdown did.
        Game.Jump(TimeSpan.FromMinutes(89.5));
        Ada.Pass(2);
        Assert.Equal("Bea", Ada.Login);
        Assert.False(IsDeliveryReady);
    }

    /// <summary>
    /// Leaves the windows open. The final check makes a click that had no effect fail here and not
    /// later in the test.
    /// </summary>
    private void TakeDelivery()
    {
        OpenMissions();
        Ada.Click("Delivery.Open").Click("Delivery.Take").Pass(2);
        Assert.NotNull(ServerTime.Parse(Held(Delivery.TimeKey)));
    }

    /// <summary>
    /// Relies on Escape closing the open windows one after another.
    /// </summary>
    private void CloseAll()
    {
        while (Ada.Shown<Window>().Any()) Ada.Press(Key.Escape);
    }
}
