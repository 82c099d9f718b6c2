namespace Greyhaul.Game.Items;

public enum CategoriesRarity { ORDINARY, UNUSUAL, RARE, EPIC, LEGENDARY }

public enum CategoriesObject { BARTER, MEDICAL, FOOD, KEY }

public enum CategoriesMedicalObject { FIRST_AID_KIT, BANDAGE, SURGICAL_KIT, SPLINT }

/// <summary>Small goods: barter items, medicine, food and keys.</summary>
[AssetFolder("Luts")]
public sealed class Lut : ItemDefinition
{
    public CategoriesRarity CategoryRarity { get; init; }
    public CategoriesObject CategoryObject { get; init; }

    /// <summary>The kind of medicine; it means nothing for the other categories.</summary>
    public CategoriesMedicalObject CategoriyMedicalObject { get; init; }

    public Sprite? sprite { get; init; }

    /// <summary>Negative for food that makes thirsty.</summary>
    public int RestoreUnitsWater { get; init; }

    public int RestoreUnitsEnergy { get; init; }

    /// <summary>The uses, or a first-aid kit's health points, that are left.</summary>
    public int Resource { get; set; }

    public int MaxResource { get; init; }
}
