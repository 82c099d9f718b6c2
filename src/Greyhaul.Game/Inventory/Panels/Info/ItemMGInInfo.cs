using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>One place in the row under a gun's picture: a modification or the skin.</summary>
internal sealed class ItemMGInInfo : Button
{
    private readonly Image image = new();
    private readonly Sprite? whenEmpty;

    public ItemMGInInfo(string key, Sprite? whenEmpty) : base(Theme.Tile)
    {
        (Name, Height, Padding, this.whenEmpty) = (key, 112, 8, whenEmpty);
        AddChild(Ui.Column(new Widget(image.Sized(72, 60).At(Anchor.Center)).Grow(), Ui.Caption(key).Font(18).Centered()));
    }

    public TypeModificationsGuns Type { get; init; }

    public void Fill(Sprite? sprite) => image.Showing(sprite, whenEmpty);
}
