using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>A window about one item, in a scene of its own. It closes with the inventory, or when the item goes.</summary>
public abstract class ItemPanel : Widget
{
    private readonly string scene;

    protected ItemPanel(string scene, PlacedObject? item)
    {
        (this.scene, Item) = (scene, item);
        if (item is not null) Run(CloseWhenGone());
    }

    /// <summary>Null for an item that lies in no grid.</summary>
    public PlacedObject? Item { get; protected set; }

    protected LobbyInventory Inventory => field ??= Require<LobbyInventory>();

    public void Close()
    {
        this.Hide();
        World.Scenes.Unload(scene);
    }

    protected Window Present(Window window)
    {
        AddChild(window).Closed += Close;
        window.Show();
        return window;
    }

    private IEnumerator<Wait> CloseWhenGone()
    {
        yield return Wait.Until(() => Item?.InventoryTetris is null || !Inventory.IsShown);
        Close();
    }
}
