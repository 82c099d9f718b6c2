using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    /// <summary>Water and energy when full, before any skill adds to it.</summary>
    public const int FullSupply = 100;

    /// <summary>The player's body, which the avatar drives in a raid and the window between raids.</summary>
    public BodyState Body => field ??= new(new StoredBodyTable(Database.instance), Setting);

    public int MaxWater => FullSupply + Skills.GetAddSkillBonus(SkillKeys.MaxWater);
    public int MaxEnergy => FullSupply + Skills.GetAddSkillBonus(SkillKeys.MaxEnergy);

    public CharacterStatus Status { get; private set; } = CharacterStatus.Ready;

    /// <summary>For the lobby's own status label.</summary>
    public Signal<CharacterStatus> StatusChanged { get; } = new();

    private static SkillsManager Skills => SkillsManager.Instance;

    public int GetHealth(BodyPart part) => Body.HealthOf(part);

    public void ChangeHealth(BodyPart part, int value) => Body.SetHealth(part, value);

    public string GetDebuff() => Body.FlagsText;

    public bool GetDebuff(Wound wound) => Body.Has(wound);

    public void ChandgeDebuff(bool bleedingHead, bool bleedingBody, bool bleedingLegs, bool fractureBody, bool fractureLegs)
    {
        bool[] flags = [bleedingHead, bleedingBody, bleedingLegs, fractureBody, fractureLegs];
        foreach (var wound in BodyState.Wounds) Body.Set(wound, flags[(int)wound]);
    }

    public int GetWater() => Body.Water;

    public int GetEnergy() => Body.Energy;

    public void ChangeWater(int value) => Body.SetWater(Math.Clamp(value, 0, MaxWater));

    public void ChangeEnergy(int value) => Body.SetEnergy(Math.Clamp(value, 0, MaxEnergy));

    /// <summary>Shows the stored body state, and the status that follows from it.</summary>
    public void UpdateInfoHealth()
    {
        bodyPanel.ShowHealth(Body);
        UpdateLabelStatus(CharacterStatus.Of(Body, HasWeapon, Burden));
    }

    public void UpdateInfoWater(float value, bool isUp)
    {
        bodyPanel.Water.Show(value, MaxWater, isUp);
        if (value == 0) UpdateLabelStatus(CharacterStatus.Thirsty);
    }

    public void UpdateInfoEnergy(float value, bool isUp)
    {
        bodyPanel.Energy.Show(value, MaxEnergy, isUp);
        if (value == 0) UpdateLabelStatus(CharacterStatus.Tired);
    }

    public void UpdateLabelStatus(CharacterStatus status)
    {
        Status = status;
        bodyPanel.ShowStatus(status);
        StatusChanged.Raise(status);
    }

    /// <summary>Warns a player who is looking at their things that they are being hit.</summary>
    public void ActiveDanger() => dangerIcon.Flash();

    // The open window follows every change of the body, whoever made it.
    private void WatchBody() => Body.Changed.Listen(this, () =>
    {
        if (IsShown) bodyPanel.ShowHealth(Body);
    });
}
