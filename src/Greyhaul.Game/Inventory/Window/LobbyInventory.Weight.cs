namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private CarriedWeight Weight => field ??= new(Gear, Setting);

    /// <inheritdoc cref="CarriedWeight.Kilograms"/>
    public float ActualWeight => Weight.Kilograms;

    public Burden Burden => Weight.Burden;

    public float CountingWeight() => Weight.Count();

    /// <summary>The factor on the character's speed.</summary>
    public float AbilityBove() => Burden.SpeedFactor;

    /// <summary>Whether the character is too heavy to leave a raid.</summary>
    public bool MaxBove() => Burden.BarsExit;

    /// <summary>Counts the weight and shows it, with the status that follows from it.</summary>
    public void UpdateInfoWeight()
    {
        CountingWeight();
        bodyPanel.ShowWeight(Burden);
        UpdateInfoHealth();
    }
}
