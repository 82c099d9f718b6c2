using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>Sells the selected item on the spot, for a quarter of its price.</summary>
public sealed class ButtonFastSell() : ActionButton(Theme.DangerButton, Key, "sell")
{
    public const string Key = "Button.FastSell";

    private const float Share = 0.25f;

    public static int PriceOf(Loot item) => (int)(item.GetPrice() * Share);

    protected override ButtonLook LookFor(PlacedObject item) => EnabledIf(!DataGame.IsGameScene());

    protected override void Act(PlacedObject item)
    {
        // The price is the container's alone, so its contents would go for nothing.
        if (HoldsThings(item.CurrentLoot))
        {
            PanelSmallInfo.Say("SmallInfo.EmptyFirst");
            return;
        }
        Database.instance.AsOneSave(() =>
        {
            Wallet.Change(Price.Money(PriceOf(item.CurrentLoot)));
            item.Clear();
            Database.instance.SaveAll();
        });
        PanelInfoItem.CloseInfo();
        PanelSmallInfo.Say("SmallInfo.Sell");
    }

    private static bool HoldsThings(Loot item) => ItemHash.IsLayout(item.GetNestedItems())
        ? GridLayout.SplitCells(item.GetNestedItems()).Exists(layout => GridLayout.Read(layout) is [_, ..])
        : item.Definition is IListContainer { Loots: [_, ..] };
}
