/*
 * Adds the shelter to the trading helpers. A visit runs from GoDown through Open to the module's
 * panel, where StartUpgrade and CompleteUpgrade press the buttons, and ends with GoUp. Stock,
 * StockFor and SetLevel change the game directly and also work from the lobby.
 */
using Greyhaul.Game.Economy;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Economy;

/// <summary>The moves of a visit to the shelter.</summary>
public abstract class ShelterTest : EconomyTest
{
    protected const string Storage = "(Storage)", Workbench = "(Workbench)", Medstation = "(Medstation)";

    /// <summary>Every item of the stash with its place and its corner text.</summary>
    protected string[] Belongings =>
        [.. Stash.Placeds.Select(item => $"{item.Name} {item.origin} {Ada.Ask(item.CurrentLoot.GetStatus)}").Order()];

    protected Module ModuleOf(string key) => Ada.World.Assets.Load<Module>(key);

    /// <summary>
    /// False both for a button that is not shown and for one that is disabled.
    /// </summary>
    protected bool CanPress(string button) => Ada.Shown<Button>().Any(it => it.Name == button && it.IsInteractable);

    protected void SetLevel(string module, int level) =>
        Ada.Do(() => StorageTable.SetInt(StorageTable.ModuleLevelKey(module), level));

    /// <summary>
    /// Asserts each gift, so a stash without room fails here and not in a later check.
    /// </summary>
    protected void Stock(params string[] names) =>
        Ada.Do(() => Assert.All(names, name => Assert.True(Goods.Give(DataLut.GetLut(name)!))));

    /// <summary>
    /// The needs follow the module's current level, so set that first. A need of four planks
    /// becomes four separate names.
    /// </summary>
    protected void StockFor(string module) => Stock(
        [.. Ada.Ask(() => new ModuleUpgrade(ModuleOf(module)).Items.ToList())
            .SelectMany(need => Enumerable.Repeat(need.necessary_item.AssetName, need.count))]);

    /// <summary>
    /// Waits for the player's controller, since the walk to a module needs a figure to move.
    /// </summary>
    protected void GoDown() =>
        Ada.Click("Lobby.Shelter").Until(() => Ada.World.Find<BunkerController>()?.PlayerController is not null).Step();

    protected void GoUp()
    {
        // With a panel open the first Escape only closes it; the pause menu takes another.
        if (Ada.Shown<ModulePanel>().Any()) Ada.Press(Key.Escape);
        Ada.Press(Key.Escape).Click("GamePause.ExitBunker");
        Ada.AwaitLobby();
    }

    protected void Open(string key)
    {
        if (Ada.Shown<ModulePanel>().Any()) Ada.Press(Key.Escape);
        var module = ModuleOf(key);
        // Stops two units below the module before clicking it.
        Ada.WalkTo(module.At - new Vector2(0, 2)).Click(module.ObjectName).Pass(0.3f);
    }

    /// <summary>
    /// The start first asks for the server's time, so the building text appears only after a wait.
    /// </summary>
    protected void StartUpgrade() => Ada.Click(UpgradePage.Start).Until(() => Ada.Sees("Bunker.Building")).Pass(0.5f);

    /// <summary>Goes down, starts the first step of the storage and comes back up.</summary>
    protected void PayForStorageUpgrade()
    {
        StockFor(Storage);
        Ada.Having(money: 5000);
        GoDown();
        Open(Storage);
        StartUpgrade();
        GoUp();
    }

    protected void Upgrade(string module)
    {
        StockFor(module);
        Open(module);
        StartUpgrade();
        // The duration belongs to the current level, so it is read before completion raises that
        // level.
        Game.Jump(Ada.Ask(() => new ModuleUpgrade(ModuleOf(module)).Duration));
        CompleteUpgrade();
    }

    // After a long wait the save must first renew its token.
    protected void CompleteUpgrade() =>
        Ada.Until(() => CanPress(UpgradePage.Complete), seconds: 2).Click(UpgradePage.Complete)
            .Until(() => !Ada.Database.HasDueSends);
}
