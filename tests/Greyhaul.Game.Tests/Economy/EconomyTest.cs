/*
 * Joins one player, Ada, and clears her stash before each test. Some helpers click through the
 * interface as a player would; others change the running game directly with Ada.Do and read it
 * with Ada.Ask. Held reads a value from the running game, while Stored reads it from the saved
 * profile.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Economy;

/// <summary>A player in the lobby with an empty stash, and the moves that the trading tests share.</summary>
public abstract class EconomyTest : GameTest
{
    protected const string Linemen = "linemen";

    protected EconomyTest()
    {
        Ada = Game.Join();
        EmptyStash();
    }

    protected Player Ada { get; }
    protected InventoryTetris Stash => Ada.Inventory.StorageTetris;
    protected string Toast => Ada.World.Find<PanelSmallInfo>()!.TextInfo.Text;

    protected string Text(string key) => Ada.Ask(() => LocalizationManager.Localize(key));

    protected int InStash(string name) => Stash.Placeds.Count(item => item.Definition.StoredName == name);

    protected string Stored(string key) => Ada.SavedProfile().TableStorage.GetValueOrDefault(key) ?? "";

    /// <summary>A value of the storage table as the game holds it.</summary>
    protected string Held(string key) => Ada.Ask(() => Database.instance.GetValueStorage(key));

    protected void Hold(string key, string value) => Ada.Do(() => Database.instance.SetValueStorage(key, value));

    protected int Progress(int task) => Ada.Ask(() => MissionsManager.ProgressOf(task));

    /// <summary>
    /// Experience is changed by the difference to the rank's threshold, so this can lower a rank as
    /// well as raise it: a threshold of 500 with 300 owned adds 200.
    /// </summary>
    protected void ReachRank(int rank) => Ada.Do(() =>
    {
        int needed = SettingCardImprovements.Stored.ActiveRankSystem.At(rank).current_exp;
        ServerConnect.ChandgeExperienceMethod(needed - Database.instance.GetExperience());
        Ada.Prefs.SetInt(RankSystem.PreferenceKey, rank);
    });

    /// <summary>
    /// Joins without asking for rank or fee. The count of completed missions must be set before
    /// SetActiveMission, which picks the mission from it: one done makes linemen_2_timetable
    /// active.
    /// </summary>
    protected void BeMember(string fraction = Linemen, int missionsDone = 0) => Ada.Do(() =>
    {
        Membership.Joined = Ada.World.Assets.Load<Fraction>(fraction);
        Membership.Joined.CompletedMissions = missionsDone;
        MissionsManager.SetActiveMission();
        Database.instance.SaveAll();
    });

    protected void Report(string key, int times = 1) => Ada.Do(() =>
    {
        for (int i = 0; i < times; i++) MissionsManager.EventTask(key);
    });

    /// <summary>
    /// Needs an active mission, and reports each task's key as often as its target asks.
    /// </summary>
    protected void DoEveryTask()
    {
        foreach (var task in Ada.Ask(MissionsManager.GetActiveMission)!.Tasks) Report(task.Key, task.Count);
    }

    protected void OpenMissions() => Ada.Click("Fractions.Missions").Step();

    /// <summary>
    /// The trade page must be open. The side is checked along with the name, since a row either
    /// buys or sells.
    /// </summary>
    protected void Trade(string name, bool isSell) => Ada.Click(Ada.Shown<ElementTradeFraction>()
        .First(row => row.IsSell == isSell && row.Item.Definition.StoredName == name).BayOrSell).Step();

    protected void EmptyStash() => Ada.Do(() =>
    {
        using var batch = InventoryTetris.Batch();
        // The list is copied because Clear changes the collection being walked.
        foreach (var item in Stash.Placeds.ToList()) item.Clear();
    });

    protected void FillStash(int freeCells = 0) => Ada.Do(() =>
    {
        using var batch = InventoryTetris.Batch();
        // Give returns false once nothing more fits, which ends the loop.
        while (Goods.Give(DataLut.GetLut("soap")!)) { }
        foreach (var item in Stash.Placeds.TakeLast(freeCells).ToList()) item.Clear();
    });

    /// <summary>
    /// Throws if the stash holds no soap, so it belongs after FillStash.
    /// </summary>
    protected void MakeRoom() => Ada.Do(Stash.Placeds.First(item => item.Definition.StoredName == "soap").Clear);
}
