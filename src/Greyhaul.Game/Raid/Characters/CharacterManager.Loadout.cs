using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// What the character wears and holds.
public sealed partial class CharacterManager
{
    /// <summary>On the own avatar it holds the very definitions that lie in the slots, so wear and shots change those.</summary>
    public PackCharacter PackCharacterActive { get; private set; } = new();

    public HeadSet? Headset => PackCharacterActive.HEADSET;
    public Helmet? Helmet => PackCharacterActive.HELMET;
    public Armour? Armour => PackCharacterActive.ARMOUR;
    public TacticalRig? TacticalRig => PackCharacterActive.TACTICAL_RIG;
    public Gun? FirstGun => PackCharacterActive.FIRST_GUN;

    /// <summary>The pistol.</summary>
    public Gun? SecondGun => PackCharacterActive.PISTOL;

    /// <summary>The gun in hand.</summary>
    public Gun? ActiveGun { get; private set; }

    /// <summary>Owner only: puts a loadout on, here and on the other clients.</summary>
    public void Wear(PackCharacter pack)
    {
        if (!IsInPlay) return;
        if (!Network.OfflineMode) View.Call(CharacterCalls.SetPackCharacter, Target.Others, pack.GetPackCharacterHash());
        SetPackCharacter(pack);
    }

    public void SpawnLoot(Loot item, Vector2 offset) => roomMager?.SpawnLoot(item, Feet + offset);

    private void ReceivePackCharacter(string names_PackCharacter)
    {
        try
        {
            SetPackCharacter(PackCharacter.Parse(names_PackCharacter));
        }
        catch (FormatException mistake)
        {
            Drop(CharacterCalls.SetPackCharacter, mistake.Message);
        }
    }

    private void SetPackCharacter(PackCharacter pack)
    {
        if (!IsInPlay) return;
        PackCharacterActive = pack;
        ActiveGun = FirstGun ?? SecondGun;
        gunChoice.WantsPistol = false;
        AnimControll.Wear(pack);
        AnimControll.SetGun(ActiveGun);
        characterUI?.ButtonСhangeGun.SetShown(HasBothGuns);
        ShowActiveGun();
        if (!IsBot) return;
        SetValueHealth();
        FillActiveGun();
    }

    /// <summary>The view of a worn item; only the own avatar's lie in slots.</summary>
    private PlacedObject? SlotItemOf(ItemDefinition? worn) =>
        IsOwnAvatar && worn is not null && lobbyInventory.SlotFor(worn)?.Held is { } item && item.Definition == worn
            ? item
            : null;
}
