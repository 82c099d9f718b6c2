/*
 * Builds one corner selector of the gun bench. The constructor lists the parts that the gun
 * supports in a slot, after an entry for none, and marks the fitted one. A click on the button
 * runs Toggle, which opens or folds this list and folds those of the other selectors. A click on
 * an entry folds the list, marks the entry and hands the part to the choose callback, which does
 * any fitting. Draw ties the button to the slot's place on the picture.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// The selector of one of a gun's slots: a button in a corner of the bench, a line to the slot's place on the picture,
/// and the list of what fits there.
/// </summary>
internal sealed class ChangerModificationsGunsButton : Widget
{
    private const float Rim = 24, ButtonHeight = 104, DotSize = 14;

    private readonly TypeModificationsGuns type;
    private readonly ItemPicture picture;
    private readonly Image icon = new();
    private readonly Label text = Ui.Value().Font(22);
    private readonly Button button;
    private readonly Stack ListSupport = Ui.Row();

    public ChangerModificationsGunsButton(
        Gun gun, TypeModificationsGuns type, ItemPicture picture, Action<ModificationsGuns?> choose)
    {
        (this.type, this.picture) = (type, picture);
        string key = PanelUi.KeyOf(type);
        var face = Ui.Row(icon.Sized(88, 72), Ui.Column(Ui.Caption(key), text).Spaced(4).Centered().Grow(), Ui.Icon("swap", 24));
        button = AddChild(Ui.Tile(Toggle, face.Spaced(16)).Named(key).Sized(376, ButtonHeight).At(Corner, Rim, Rim));
        AddChild(ListSupport.At(Corner, Rim, Rim + ButtonHeight + 8).Pad(8).Hidden()).Background = Theme.Panel;
        // Esc folds an open list, as it does a dropdown's, before it closes the bench.
        ListSupport.Cancelled += Fold;
        // The leading null is the entry for an empty slot; it reaches choose as null, which takes
        // the part off.
        foreach (var part in gun.Supported(type).Prepend(null))
            ListSupport.AddChild(Entry(part)).Clicked += () =>
            {
                ShowList(false);
                SetValueActive(part);
                choose(part);
            };
        SetValueActive(gun.Fitted(type));
    }

    private static Sprite? EmptyIcon => SettingCardImprovements.Stored.StandartNullIcon;

    private Vector2 Corner => type switch
    {
        TypeModificationsGuns.Aim => Anchor.TopLeft,
        TypeModificationsGuns.MuzzleDevice => Anchor.TopRight,
        TypeModificationsGuns.Magazine => Anchor.BottomLeft,
        _ => Anchor.BottomRight,
    };

    protected override void Draw(DrawList list)
    {
        // Without a place for this slot on the picture there is nothing to point at, so neither
        // line nor dot is drawn.
        if (picture.PlaceOf(type) is not { } place) return;
        var end = ToLocal(picture.ToWorld(place));
        var start = ToLocal(button.ToWorld(button.Rect.PointAt(new(0.5f, 1 - Corner.Y))));
        var (line, color) = (end - start, ListSupport.IsShown ? Theme.Amber : Theme.Bone.Fade(0.55f));
        list.Box(Rect.Around(end, new(DotSize)), new BoxStyle(Theme.Amber, Theme.Charcoal, DotSize / 2, 2));
        // The bar is drawn flat along the x axis and turned about its start at the button's edge.
        // For a line of (300, 400) the length is 500, and the bar ends at 493, at the rim of the
        // dot that is 14 wide.
        list.Transform = Matrix3x2.CreateRotation(MathF.Atan2(line.Y, line.X)) * Matrix3x2.CreateTranslation(start) * Matrix;
        list.Box(new Rect(0, -1, line.Length() - DotSize / 2, 2), new BoxStyle(color, CornerRadius: 1));
    }

    private static string NameOf(ModificationsGuns? part) => part is null ? "" : Loot.Translate(part.ShortName);

    private Button Entry(ModificationsGuns? part) => Ui.Tile(null,
        Ui.Column(new Image().Showing(part?.Sprite, EmptyIcon).Tall(64), Ui.Value(NameOf(part)).Font(18).Centered()))
        .Named($"{type}.{part?.StoredName}").Sized(144, 112).Pad(8);

    private void SetValueActive(ModificationsGuns? part)
    {
        icon.Showing(part?.Sprite, EmptyIcon);
        (text.Text, text.Active) = (NameOf(part), part is not null);
        // Entries are matched by a name made from the part's StoredName, so the fitted part need
        // not be the same object as the listed one. With no part the name ends at the dot, as the
        // entry for none does.
        foreach (var entry in ListSupport.Children.OfType<Button>()) entry.SetChosen(entry.Name == $"{type}.{part?.StoredName}");
    }

    private void Toggle()
    {
        // Read before the loop, because the loop changes this selector's own list too.
        bool opens = !ListSupport.IsShown;
        foreach (var selector in World.All<ChangerModificationsGunsButton>()) selector.ShowList(opens && selector == this);
        BringToFront();
    }

    public void Fold() => ShowList(false);

    private void ShowList(bool isShown)
    {
        ListSupport.SetShown(isShown);
        button.SetChosen(isShown);
    }
}
