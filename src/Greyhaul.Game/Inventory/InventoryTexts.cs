namespace Greyhaul.Game.Inventory;

/// <summary>The localization keys that the inventory shows from more than one place.</summary>
public static class InventoryTexts
{
    public const string NoStorage = "Inventory.NoStorage", NoMoney = "Market.NoMoney";
    public const string Use = "Button.Use", Equip = "Button.Equip", Discharge = "Button.Discharge";
}
