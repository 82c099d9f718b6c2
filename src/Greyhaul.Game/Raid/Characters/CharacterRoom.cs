using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>What characters need of the controller of the scene they are in.</summary>
public abstract class CharacterRoom : NetComponent
{
    /// <summary>Where a figure stands on the spawn point of that number; null when there is no such point.</summary>
    public abstract Vector2? SpawnPoint(int index);

    /// <summary>Where feet can go, when the scene has a map of it.</summary>
    public virtual NavGrid? Ground => null;

    /// <summary>The raid has begun for everybody. Before that nothing wears a character down, and no bot fights.</summary>
    public virtual bool IsStart => true;

    /// <param name="index_icon">The dead player's rank, or -1 for a bot.</param>
    public abstract void SpawnDeadBox(string name, PackCharacter pack, Vector2 position, int index_icon);

    public abstract void SpawnLoot(Loot loot, Vector2 position);

    /// <summary>An avatar was put on its spawn point.</summary>
    public virtual void OnPlaced(CharacterManager character) { }

    /// <summary>The last step of every death, on every client.</summary>
    public abstract void OnDied(CharacterManager character);

    /// <summary>The player gave up a running raid from the pause panel, and with it the carried gear.</summary>
    public abstract void Abandon(CharacterManager avatar);

    /// <summary>The player is leaving the room, from a raid or from the shelter, and its sound goes with them.</summary>
    public abstract void StopAmbience();
}
