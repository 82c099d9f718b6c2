using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// Refilling the gun in hand from what the player carries.
public sealed partial class CharacterManager
{
    /// <summary>A reload is asked for, and starts as soon as it can.</summary>
    public bool isForceReload { get; internal set; }

    public bool IsReloading => AnimControll.IsReload;

    // When the pockets may be searched again, and the rules of a reload.
    private readonly Reloading reloading = new();

    public void ForcedReloadButton() => isForceReload ^= !IsDead;

    /// <summary>Starts the reload that was asked for, with the given magazine or else the best at hand.</summary>
    public void ForcedReload(PlacedObject? item)
    {
        if (!IsOwnAvatar) return;
        isForceReload |= item is not null;
        if (!isForceReload || IsBusy || IsUsingItem || ActiveGun is not { } gun) return;
        if ((item ?? AmmunitionFor(gun)) is { } ammunition) StartReload(gun, ammunition);
    }

    /// <summary>The reload key was pressed while there is nothing to reload with: says why.</summary>
    public void SayWhyNoReload()
    {
        if (!IsOwnAvatar || !IsInPlay || IsBusy || IsUsingItem || ActiveGun is not { } gun) return;
        bool isFull = Reloading.IsFull(gun);
        // A reload reaches into the pockets and the rig alone; the backpack and the case need the inventory.
        bool isPacked = LobbyInventory.ItemsIn(lobbyInventory.CarriedGrids.Except(lobbyInventory.QuickGrids))
            .Any(item => Reloading.Fits(gun, item.Definition));
        PanelSmallInfo.Say(isFull ? ReloadTexts.Full : isPacked ? ReloadTexts.Packed : ReloadTexts.Nothing);
    }

    /// <summary>What is carried has changed: shows what can now be reloaded and treated.</summary>
    public void CheckReload()
    {
        ShowWhetherReloadable();
        CheckPossibilityFire();
        characterUI?.UpdateLabelActiveBullet(ActiveGun);
        characterUI?.UpdatePanelMedical();
    }

    /// <summary>The refill, at the moment of the animation when the magazine or the last cartridge goes in.</summary>
    internal void Reload()
    {
        if (IsBot) FillActiveGun();
        if (!IsOwnAvatar || PlacedObject.UsedItemBox is not { } item) return;

        item.StopUse();
        using (InventoryTetris.Batch())
        {
            if (ActiveGun is { UseModMagazine: false } && item.Definition is BulletPack pack)
                LoadCartridges(ActiveGun, pack, item);
            else if (ActiveGun is { } gun && Ammunition.RoundsFor(gun, item.Definition) > 0) SwapMagazine(gun, item);
            // The gun was exchanged meanwhile. Ammunition whose container has closed must still end up somewhere.
            else if (item.InventoryTetris is null) Stow(item.CurrentLoot);
            SlotItemOf(ActiveGun)?.UpdateIconAndText();
        }
        ShowActiveGun();
    }

    private PlacedObject? AmmunitionFor(Gun gun) => gun.UseModMagazine ? lobbyInventory.CheckMagazineForReload(gun)
        : gun.Ammunition < gun.MaxAmmunition ? lobbyInventory.CheckLootInInventory(new(gun.SupportBulletPack)) : null;

    private void ShowWhetherReloadable() => characterUI?.ShowButtonReload(
        ActiveGun is { } gun && (gun.Magazine is not { } fitted || fitted.CountBullets != fitted.Capacity)
        && AmmunitionFor(gun) is not null);

    private void ReloadEmptyGun(Gun gun)
    {
        if (reloading.MaySearch(Clock.Now) && AmmunitionFor(gun) is { } ammunition) StartReload(gun, ammunition);
    }

    private void StartReload(Gun gun, PlacedObject ammunition)
    {
        ammunition.StartUse();
        View.Call(CharacterCalls.ReloadRPC, Target.All, Reloading.SecondsFor(gun, ammunition.Definition));
    }

    private void ReloadRPC(float time)
    {
        if (!Reloading.IsPossible(time)) Drop(CharacterCalls.ReloadRPC, "no reload takes that long");
        else if (IsInPlay) AnimControll.Reload(time);
    }

    private void FillActiveGun()
    {
        if (ActiveGun is { UseModMagazine: false } gun) gun.Ammunition = gun.MaxAmmunition;
        else if (ActiveGun?.Magazine is { } magazine) magazine.CountBullets = magazine.Capacity;
    }

    private void SwapMagazine(Gun gun, PlacedObject item)
    {
        var old = gun.Magazine;
        gun.Magazine = (ModificationsGuns)item.Definition;
        item.Clear();
        if (old is not null) Stow(LobbyInventory.PartOf(old, SlotItemOf(gun)?.CurrentLoot));
        Train(SkillKeys.ReloadGun(gun.TypeGun));
    }

    private void LoadCartridges(Gun gun, BulletPack pack, PlacedObject item)
    {
        Ammunition.Pour(pack, gun);
        if (pack.Count == 0) item.Clear();
        else if (item.InventoryTetris is null) Stow(item.CurrentLoot);
        else item.UpdateIconAndText();
    }

    private void Stow(Loot item)
    {
        if (!lobbyInventory.AddLootInMyInventory(item)) lobbyInventory.DropOnGround(item);
    }
}

/// <summary>Why the reload key did nothing.</summary>
public static class ReloadTexts
{
    public const string Full = "Hud.ReloadFull", Packed = "Hud.ReloadPacked", Nothing = "Hud.ReloadNothing";
}
