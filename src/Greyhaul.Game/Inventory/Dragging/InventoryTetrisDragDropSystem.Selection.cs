namespace Greyhaul.Game.Inventory;

public sealed partial class InventoryTetrisDragDropSystem
{
    /// <summary>The preference that colours item backgrounds by item (1) or leaves them plain (0).</summary>
    public const string CustomBackKey = "CustomBack";

    private PlacedObject? selected;

    /// <summary>The item that the action bar acts on.</summary>
    public static PlacedObject? Selected => Instance?.selected;

    public event Action<PlacedObject?>? SelectionChanged;

    /// <summary>Recolours every item after <see cref="CustomBackKey"/> changed.</summary>
    public static void InvokeChangeBackground()
    {
        foreach (var item in World.Current.All<PlacedObject>()) item.SetStandartColorBackground();
    }

    public void Select(PlacedObject? item)
    {
        selected = item;
        ChangeStatusButtons(item is not null);
        World.Notify(SelectionChanged, item);
    }

    public void Deselect()
    {
        if (selected is not null) Select(null);
    }

    /// <summary>Gives every <see cref="ActionButton"/> its look for the selected item, or switches them all off.</summary>
    public void ChangeStatusButtons(bool status)
    {
        foreach (var button in World.All<ActionButton>()) button.ShowFor(status ? selected : null);
    }

    /// <summary>An item has left its grid.</summary>
    internal void Forget(PlacedObject item)
    {
        if (item == selected) Deselect();
        if (item == draggingPlacedObject) CancelDrag();
    }

    protected override void Awake()
    {
        if (!Prefs.HasKey(CustomBackKey)) Prefs.SetInt(CustomBackKey, 1);
    }
}
