using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>What the inventory needs of the player's character in a raid or in the shelter.</summary>
public interface IOwnAvatar
{
    bool IsDead { get; }

    /// <summary>The gun in hand: the very definition that lies in one of the two gun slots.</summary>
    Gun? ActiveGun { get; }

    bool IsReloading { get; }

    /// <summary>It is reloading, or using medicine or food.</summary>
    bool IsBusy { get; }

    /// <summary>The ids of the items that have been reported to the missions in this raid.</summary>
    ICollection<string> HashTakeLoots { get; }

    /// <summary>Sends a changed loadout to the other players and puts it on.</summary>
    void Wear(PackCharacter pack);

    /// <summary>Starts the timed use of an item that is marked as in use already.</summary>
    void StartUse(PlacedObject item);

    /// <summary>Reloads the gun in hand with that magazine.</summary>
    void ForcedReload(PlacedObject? item);

    /// <summary>Cartridges were moved, so a reload may have become possible or impossible.</summary>
    void CheckReload();

    /// <summary>Medicine was applied: reads the body state anew, shows it, and counts the care.</summary>
    void OnTreated();

    /// <summary>Leaves an item on the ground for everybody, at an offset from where the character stands.</summary>
    void SpawnLoot(Loot item, Vector2 offset);
}

/// <summary>The panel that shows a raid container or a dead body in place of the stash.</summary>
public interface ILootingWindow
{
    /// <summary>Called whenever the inventory closes or changes its view, also when nothing is being looted.</summary>
    void Close();
}
