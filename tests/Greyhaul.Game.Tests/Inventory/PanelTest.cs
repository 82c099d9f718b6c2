using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Inventory;

/// <summary>What the tests of the item panels share.</summary>
public abstract class PanelTest : InventoryTest
{
    protected string Toast => Ada.World.Find<PanelSmallInfo>()!.TextInfo.Text;

    /// <summary>The names of the stash's items with their corner texts, in alphabetical order.</summary>
    protected string Stashed =>
        string.Join(", ", Stash.Placeds.Select(item => $"{item.Name} {Ada.Ask(item.CurrentLoot.GetStatus)}".Trim()).Order());

    protected void OpenInfo(PlacedObject item) => Ada.Click(item).Click(ButtonOpenInfo.Key).Step(2);

    protected void BuildWorkbench(int level) =>
        Ada.Do(() => StorageTable.SetInt(StorageTable.ModuleLevelKey(PanelInfoItem.Workbench), level));

    protected void AssertToast(string key) => Assert.Equal(Ada.Ask(() => LocalizationManager.Localize(key)), Toast);

    protected Button? ButtonIn<T>(string name) where T : Widget =>
        Ada.World.Find<T>()!.GetInChildren<Button>().SingleOrDefault(button => button.Name == name);

    /// <summary>Covers every free cell of the stash.</summary>
    protected void FillStash() => Ada.Do(() =>
    {
        using var batch = InventoryTetris.Batch();
        var filler = Put(Window.Pockets[0], "L.splint.2").CurrentLoot;
        while (Stash.FindRoom(filler) is not null) Ada.Put(Stash, "L.splint.2");
    });
}
