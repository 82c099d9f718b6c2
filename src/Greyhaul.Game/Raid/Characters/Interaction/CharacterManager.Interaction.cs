using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// The interact button: what it acts on, whether it can, and what it does.
public sealed partial class CharacterManager
{
    private const float PickUpSoundRange = 4;

    private InteractionMark? mark;
    private readonly InteractionChoice choice = new();

    /// <summary>What the interact button acts on.</summary>
    public Interactable? InteractingObject => choice.Offered;

    /// <summary>The reach, from the feet to the edge of a thing.</summary>
    public float DistanceInteracting { get; init; } = 1.2f;

    /// <summary>Ground items picked up in this raid.</summary>
    public int CountFoundObjects { get; private set; }

    /// <summary>
    /// Offers a thing, or none. The nearer of it and the present one stays, the newer on a tie; the one opened last counts as
    /// a reach farther away.
    /// </summary>
    public void SetInteractingObject(Interactable? obj)
    {
        if (characterUI is not null) choice.Offer(obj, Feet, DistanceInteracting, CanReachOf);
    }

    // Made once: the offer is asked for every thing in reach in every frame.
    private Func<Interactable, bool> CanReachOf => field ??= CanReach;

    public void UseInteractingObject()
    {
        SetInteractingObject(null);
        if (InteractingObject is not { } thing || !CanUse(thing)) return;
        if (thing is LutPack { ActiveLoot: { } item } pack) AskFor(pack, item);
        else if (thing is LutBox box)
        {
            lobbyInventory.OpenLootBoxInventory(box);
            choice.LastOpened = box;
        }
        else if (thing is Doors door) Unlock(door);
        ShowInteraction();
    }

    private void StartInteraction()
    {
        characterUI!.ButtonInteracting.Pressed += UseInteractingObject;
        mark = new(this);
        Node.AddChild(new Canvas(CanvasOrder.Scene - 1, mark));
    }

    private void UpdateInteraction()
    {
        SetInteractingObject(null);
        foreach (var thing in World.All<Interactable>())
            if (CanReach(thing)) SetInteractingObject(thing);
        ShowInteraction();
    }

    private bool CanReach(Interactable thing) =>
        IsInPlay && thing.IsOffered && thing.DistanceTo(Feet) <= DistanceInteracting
        && World.Find<Scenery>()?.IsWallBetween(Feet, thing.NearestPointTo(Feet)) != true;

    private bool CanUse(Interactable thing) => thing switch
    {
        LutPack { ActiveLoot: { } item } when EmptySlotFor(item) is not null => true,
        _ when PlacedObject.UsedItemBox is not null => false,
        LutBox box => box.IsReady,
        Doors door => KeyOf(door) is not null,
        _ => thing is LutPack,
    };

    private void ShowInteraction()
    {
        if (characterUI is not { } hud) return;
        bool isUsable = InteractingObject is { } thing && CanUse(thing);
        if (InteractingObject is null) hud.ButtonInteracting.SetShown(false);
        else hud.ButtonInteracting.SetEnabled(isUsable);
        if (InteractingObject is Doors) hud.SetSpriteUseKey();
        else if (InteractingObject is not null) hud.SetSpriteUseHand();
        mark?.Mark(lobbyInventory.IsShown ? null : InteractingObject, isUsable);
    }

    private InventoryTetris? EmptySlotFor(Loot item) =>
        item.Definition is Gun gun && lobbyInventory.SlotFor(gun) is { Held: null } slot ? slot : null;

    private void AskFor(LutPack pack, Loot item)
    {
        bool hasRoom = EmptySlotFor(item) is not null || lobbyInventory.HasRoomInMyInventory(item);
        if (hasRoom) pack.Take();
        else PanelSmallInfo.Say(InventoryTexts.NoStorage);
    }

    /// <summary>The master has given this player a ground item, which is gone for everybody else.</summary>
    internal void PickUp(LutPack pack, Loot item)
    {
        // An item earns its find once a raid: dropping it and taking it again earns nothing.
        bool isFound = !HashTakeLoots.Contains(Loot.GetHashCodeLoot(item) ?? "");
        if (!(EmptySlotFor(item)?.AddPlaceItem(item) ?? lobbyInventory.AddLootInMyInventory(item)))
        {
            // The room was there when it was asked for; what has filled it since must not cost the item.
            lobbyInventory.DropOnGround(item);
            return;
        }
        lobbyInventory.ReportTaken(item);
        InventoryTetrisDragDropSystem.AddFounds(item);
        if (InteractingObject == pack) choice.Forget();
        if (isFound) CountFoundObjects++;
        CheckReload();
        ShowInteraction();
    }

    private PlacedObject? KeyOf(Doors door) => lobbyInventory.ContainsInMyLootInventory(new(door.Key));

    private void Unlock(Doors door)
    {
        lobbyInventory.StartUseLoot(KeyOf(door)!);
        door.Open();
        choice.Forget();
    }

    // It removes nothing but what can be picked up.
    private void DestroyObject(int id)
    {
        if (Network.FindView(id)?.Node.Get<Pickup>() is not { } taken) return;
        SoundManager.PlaySoundInPositionOffsetPitch(Assets.Sound(Sounds.PickUpItem), 0, taken.Node, PickUpSoundRange);
        taken.Node.Destroy();
    }
}
