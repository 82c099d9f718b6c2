using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>A button that acts on the selected item. Every one in the world follows the selection by itself.</summary>
public abstract class ActionButton : Button
{
    private readonly ButtonLook offLook;
    private readonly ButtonStyle enabledStyle;
    private readonly Image symbol;

    protected ActionButton(ButtonStyle style, string key, string icon, ButtonLook offLook = ButtonLook.Dimmed) : base(style)
    {
        (this.offLook, enabledStyle, symbol, Caption) = (offLook, style, Ui.Icon(icon, 24), Ui.Text(key).Font(22));
        (Name, Height, Padding) = (key, Theme.ControlHeight, new(8, 0));
        AddChild(Ui.Row(symbol, Caption).Centered());
        Clicked += () =>
        {
            SoundManager.PlaySoundUI(Sounds.Click);
            if (InventoryTetrisDragDropSystem.Selected is { } item) Act(item);
        };
        ShowFor(null);
    }

    protected Label Caption { get; }

    /// <summary>Takes the look for a selected item, or the off look for none.</summary>
    public void ShowFor(PlacedObject? item)
    {
        if (item is null) ShowNothing();
        var look = item is null ? offLook : LookFor(item);
        this.SetLook(look);
        Style = look == ButtonLook.Enabled ? enabledStyle : Theme.PlainButton;
        symbol.Color = Caption.Color = Style == Theme.PrimaryButton ? Theme.Charcoal : Theme.Bone;
    }

    protected static ButtonLook EnabledIf(bool condition) => condition ? ButtonLook.Enabled : ButtonLook.Dimmed;

    protected abstract ButtonLook LookFor(PlacedObject item);

    /// <summary>Nothing is selected.</summary>
    protected virtual void ShowNothing() { }

    protected abstract void Act(PlacedObject item);
}
