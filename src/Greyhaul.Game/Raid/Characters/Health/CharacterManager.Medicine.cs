using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// Using medicine and food in a raid.
public sealed partial class CharacterManager
{
    /// <summary>The medical items used in this raid.</summary>
    public int CountMedicalCare { get; private set; }

    public bool IsBusy => AnimControll.IsReload || AnimControll.IsUseMedicalKit || AnimControll.IsChangeGun;

    /// <summary>The player's item in use holds up their own avatar, and neither their bots nor anybody's copy.</summary>
    private bool IsUsingItem => AnimControll.IsUseMedicalKit || (IsOwnAvatar && PlacedObject.UsedItemBox is not null);

    /// <summary>How many items of a kind of medicine the player carries.</summary>
    public int GetCountMedical(CategoriesMedicalObject kind) => CarriedMedicine(kind).Count();

    /// <summary>Uses the carried medicine of a kind that is nearest to hand, if it would help.</summary>
    public void UseMedical(CategoriesMedicalObject kind)
    {
        if (!IsInPlay || CarriedMedicine(kind).FirstOrDefault(item => !item.IsLocked) is not { } medicine) return;
        if (lobbyInventory.Body.Helps(kind)) lobbyInventory.StartUseLoot(medicine);
        else PanelSmallInfo.Say("Hud.NothingToTreat");

        // In the shelter it has acted at once.
        if (!DataGame.IsGameScene()) RefreshFromInventory();
    }

    public void StartUse(PlacedObject item)
    {
        SetInteractingObject(null);
        AnimControll.UseLoot(item.CurrentLoot);
        View.Call(CharacterCalls.StartUseLoot, Target.Others, item.GetSaveName());
    }

    public void OnTreated()
    {
        RefreshFromInventory();
        CountMedicalCare++;
    }

    /// <summary>Applies the item in use, when its animation is through.</summary>
    internal void EndUse()
    {
        if (!IsOwnAvatar || PlacedObject.UsedItemBox is not { Definition: Lut lut } item) return;
        if (lut.CategoryObject == CategoriesObject.FOOD) lobbyInventory.UseFoodInLobby(item);
        else if (lut.CategoryObject == CategoriesObject.MEDICAL) lobbyInventory.UseMedicalInLobby(item);
        item.StopUse();
    }

    // Outside a raid the inventory heals the body by itself, and the HUD's wounds are shown anew when it closes.
    private void OnInventoryShownOrHidden()
    {
        if (DataGame.IsGameScene()) CheckReload();
        else RefreshFromInventory();
    }

    private void RefreshFromInventory()
    {
        UpdateValueHealth();
        UpdateInfoHealth();
        CheckReload();
    }

    private void StartUseLoot(string hash)
    {
        try
        {
            if (DataGame.GenerateLootByHash(hash) is not { Definition: Lut } item) throw new FormatException("it cannot be used");
            if (IsInPlay) AnimControll.UseLoot(item);
        }
        catch (FormatException mistake)
        {
            Drop(CharacterCalls.StartUseLoot, mistake.Message);
        }
    }

    private IEnumerable<PlacedObject> CarriedMedicine(CategoriesMedicalObject kind) =>
        LobbyInventory.ItemsIn(lobbyInventory.CarriedGrids).Where(item =>
            item.Definition is Lut { CategoryObject: CategoriesObject.MEDICAL } lut && lut.CategoriyMedicalObject == kind);
}
