using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private const int SommelierThirst = -40;
    private const string UseSound = "use_medical";

    /// <summary>Uses, unloads or equips an item. In a raid, medicine and food take the avatar's time.</summary>
    public void StartUseLoot(PlacedObject item)
    {
        if (item.InventoryTetris is null) return;
        if (item.Definition is Lut lut)
        {
            if (DataGame.IsGameScene()) StartUseInRaid(item, lut);
            else if (CheckUse(lut)) UseAtOnce(item, lut);
        }
        else if (item.Definition.IsMagazine()) UnloadedMagazine(item);
        else Equip(item);
        DragDrop.Deselect();
    }

    /// <summary>Whether an item would do something now.</summary>
    public bool CheckUse(Lut lut) => lut.CategoryObject switch
    {
        CategoriesObject.FOOD =>
            (lut.RestoreUnitsEnergy >= 1 && Body.ExactEnergy != FullSupply)
            || (lut.RestoreUnitsWater >= 1 && Body.ExactWater != FullSupply),
        CategoriesObject.MEDICAL => Body.Helps(lut.CategoriyMedicalObject),
        _ => false,
    };

    /// <summary>Applies medicine; also what ends its timed use in a raid.</summary>
    public void UseMedicalInLobby(PlacedObject item)
    {
        var lut = (Lut)item.Definition;
        (lut.Resource, string? skill) = Body.Treat(lut, Skills.GetMultiplaySkillBonus(SkillKeys.SurgicalUp));
        if (skill is not null) Skills.UpSkills(skill);

        if (lut.Resource <= 0) item.Clear();
        else if (item.InventoryTetris is not null) item.UpdateIconAndText();
        else if (!AddLootInMyInventory(item.CurrentLoot)) DropOnGround(item.CurrentLoot);

        UpdateInfoHealth();
        if (DataGame.IsGameScene() && MyCharacterManager is { IsDead: false } avatar) avatar.OnTreated();
    }

    /// <summary>Eats or drinks an item whole; also what ends its timed use in a raid.</summary>
    public void UseFoodInLobby(PlacedObject item)
    {
        var food = (Lut)item.Definition;
        if (food.RestoreUnitsEnergy >= 1) Skills.UpSkills(SkillKeys.UseEnergy);
        if (food.RestoreUnitsWater >= 1) Skills.UpSkills(SkillKeys.UseWater);
        if (food.RestoreUnitsWater < SommelierThirst) Skills.UpSkills(SkillKeys.Sommelier);
        ChangeEnergy(GetEnergy() + food.RestoreUnitsEnergy);
        ChangeWater(GetWater() + food.RestoreUnitsWater);
        item.StopUse();
        item.Clear();
        ShowSuppliesRising();
    }

    /// <summary>
    /// Ends the use under way without its effect. An item whose container was shut meanwhile is in the player's hands
    /// alone, and goes back among the carried things, or to the stash when they are full.
    /// </summary>
    public void StopUseLoot() => StopUseLoot(item => DataGame.AddInMyLuts(item));

    /// <summary>The same, but an item in the hands alone that finds no room goes to <paramref name="elsewhere"/>.</summary>
    public void StopUseLoot(Action<Loot> elsewhere)
    {
        if (PlacedObject.UsedItemBox is not { } item) return;
        item.StopUse();
        if (item.InventoryTetris is null && !AddLootInMyInventory(item.CurrentLoot)) elsewhere(item.CurrentLoot);
    }

    public void UseKeyInLobby(PlacedObject item)
    {
        var key = (Lut)item.Definition;
        key.Resource--;
        if (key.Resource <= 0) item.Clear();
        else item.UpdateIconAndText();
    }

    private void UseAtOnce(PlacedObject item, Lut lut)
    {
        if (lut.CategoryObject == CategoriesObject.FOOD) UseFoodInLobby(item);
        else UseMedicalInLobby(item);
        SoundManager.PlaySoundUI(UseSound);
    }

    private void StartUseInRaid(PlacedObject item, Lut lut)
    {
        if (lut.CategoryObject == CategoriesObject.KEY) UseKeyInLobby(item);
        else if (MyCharacterManager is { IsBusy: false } avatar && PlacedObject.UsedItemBox is null)
        {
            item.StartUse();
            avatar.StartUse(item);
        }
    }
}
