using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>A button that acts on the selected item. Every one in the world follows the selection by itself.</summary>
public abstract class ActionButton : Button
{
    private readonly ButtonLook offLook;

    protected ActionButton(ButtonStyle style, string key, string icon, ButtonLook offLook = ButtonLook.Dimmed) : base(style)
    {
        var ink = style == Theme.PrimaryButton ? Theme.Charcoal : Theme.Bone;
        (this.offLook, Name, Height, Padding, Caption) = (offLook, key, Theme.ControlHeight, new(8, 0), Ui.Text(key).Tinted(ink));
        AddChild(Ui.Row(Ui.Icon(icon, 24, ink), Caption.Font(22)).Centered());
        Clicked += () =>
        {
            SoundManager.PlaySoundUI(Sounds.Click);
            if (InventoryTetrisDragDropSystem.Selected is { } item) Act(item);
        };
        this.SetLook(offLook);
    }

    protected Label Caption { get; }

    /// <summary>Takes the look for a selected item, or the off look for none.</summary>
    public void ShowFor(PlacedObject? item) => this.SetLook(item is null ? offLook : LookFor(item));

    protected static ButtonLook EnabledIf(bool condition) => condition ? ButtonLook.Enabled : ButtonLook.Dimmed;

    protected abstract ButtonLook LookFor(PlacedObject item);

    protected abstract void Act(PlacedObject item);
}
