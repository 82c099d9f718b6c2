using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>The remote calls of a character. None is buffered: nobody joins a raid that has begun.</summary>
public static class CharacterCalls
{
    /// <summary>The loadout string.</summary>
    public static readonly NetCall<string> SetPackCharacter = new(nameof(SetPackCharacter), From.Owner);

    /// <summary>The number of a spawn point.</summary>
    public static readonly NetCall<int> SetPos = new(nameof(SetPos), From.Master);

    public static readonly NetCall DeadAsync = new(nameof(DeadAsync), From.Owner);
    public static readonly NetCall HideCharacter = new(nameof(HideCharacter), From.Owner);

    /// <summary>Made on the killer by the victim's owner: the victim's view id, name, side and level.</summary>
    public static readonly NetCall<int, string, string, int> AddCountKills = new(nameof(AddCountKills), From.Anyone);

    /// <summary>Made on the shooter by the victim's owner: the victim's view id and the damage before armour.</summary>
    public static readonly NetCall<int, int> AddDamageCaused = new(nameof(AddDamageCaused), From.Anyone);

    /// <summary>The item hash of the medicine or food.</summary>
    public static readonly NetCall<string> StartUseLoot = new(nameof(StartUseLoot), From.Owner);

    /// <summary>The seconds that the reload takes.</summary>
    public static readonly NetCall<float> ReloadRPC = new(nameof(ReloadRPC), From.Owner);

    /// <summary>A player's shot: where the muzzle was, and the angle it left at.</summary>
    public static readonly NetCall<Vector2, float> CreateBullet = new(nameof(CreateBullet), From.Owner);

    /// <summary>A bot's shot. Every client fires it from the gun as it sees it.</summary>
    public static readonly NetCall GunshotNetplay = new(nameof(GunshotNetplay), From.Owner);
}
