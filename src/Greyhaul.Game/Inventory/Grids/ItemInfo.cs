using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The face of a placed item: its picture, its short name and its status.</summary>
public sealed class ItemInfo : Widget
{
    /// <summary>Keeps the picture clear of the name above it.</summary>
    private const float PictureDrop = 4;

    private static readonly Color Warning = Color.Hex(0xE32636);
    private static readonly Insets TextRoom = new(6, 3);

    private readonly Loot item;

    public ItemInfo(Loot item)
    {
        (this.item, BlocksRaycasts) = (item, false);
        Icon = AddChild(new ItemPicture(item) { AnchoredPosition = new(0, -PictureDrop) });
        ShortName = AddChild(Ui.Value().Font(16).Outlined().Aligned(Anchor.TopLeft).Pad(TextRoom));
        Status = AddChild(Ui.Value().Font(18).Bold().Aligned(Anchor.BottomRight).Pad(TextRoom));
        Setup();
    }

    public ItemPicture Icon { get; }
    public Label ShortName { get; }
    public Label Status { get; }

    /// <summary>The item is not searched yet: only its shape shows.</summary>
    public bool IsHidden
    {
        get => Icon.IsSilhouette;
        set => (Icon.IsSilhouette, ShortName.Active, Status.Active) = (value, !value, !value);
    }

    public void Setup()
    {
        (ShortName.Text, Status.Text) = (item.GetShortName(), item.GetStatus());
        bool isWarning = item.Definition is Lut { CategoryObject: CategoriesObject.MEDICAL }
            || Status.Text.StartsWith("0/", StringComparison.Ordinal);
        (Status.Color, Status.OutlineColor) = (isWarning ? Warning : Color.White, Theme.Charcoal);
    }
}
