/*
 * Filters the stash by category without moving or removing an item: items outside the chosen
 * category are only dimmed and made deaf to the pointer. A change of the stash runs SettingFilter,
 * which sets the buttons and then passes the current index to ShowByFilter; a click on a button
 * goes to ShowByFilter directly. Buttons and categories are matched by position alone, so both
 * follow the order of the static list.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// The stash's row of categories. The chosen one dims all other items; one that the stash lacks is switched off.
/// </summary>
public sealed class AreaBigTable : Stack
{
    /// <summary>
    /// Shared by dimmed items and by the buttons of categories that the stash lacks.
    /// </summary>
    private const float OffAlpha = 0.2f;

    private readonly Button[] buttons;

    public AreaBigTable(InventoryTetris stash) : base(isRow: true)
    {
        (MainTableLoots, Gap, Height) = (stash, 4, 44);
        // The index captured here is the position in All, and ShowByFilter compares it with the
        // position in this array, so neither may be sorted or thinned out on its own.
        buttons = [.. CategotyInBigArea.All.Select((category, index) => AddChild(ButtonOf(category, index)))];
        stash.Changed += SettingFilter;
    }

    public InventoryTetris MainTableLoots { get; }

    /// <summary>An index into <see cref="CategotyInBigArea.All"/>.</summary>
    public int CurrentCategoty { get; private set; }

    /// <summary>
    /// Turning raycasts off is what keeps a dimmed item from being clicked or dragged; Landing
    /// reads the same flag and merges nothing into such an item.
    /// </summary>
    public static void ItemShowOrHide(Widget item, bool isShown) =>
        (item.Alpha, item.BlocksRaycasts) = (isShown ? 1 : OffAlpha, isShown);

    /// <summary>Switches the buttons by what the stash holds now, and applies the chosen category to it.</summary>
    public void SettingFilter()
    {
        foreach (var (category, button) in CategotyInBigArea.All.Zip(buttons))
        {
            bool isOn = MainTableLoots.Placeds.Any(item => category.IsOfferedBy(item.Definition));
            button.Group.CustomValue(isOn ? 1 : OffAlpha, isOn, isOn);
        }
        // Applied again after each change, so that items which have just arrived are dimmed by the
        // category already chosen.
        ShowByFilter(CurrentCategoty);
    }

    public void ShowByFilter(int index)
    {
        CurrentCategoty = index;
        // An index outside the list gives null, which marks no button and dims the whole stash.
        var category = CategotyInBigArea.All.ElementAtOrDefault(index);
        for (int i = 0; i < buttons.Length; i++) buttons[i].SetChosen(i == index);
        foreach (var item in MainTableLoots.Placeds) ItemShowOrHide(item, category?.Shows(item.Definition) ?? false);
    }

    private Button ButtonOf(CategotyInBigArea category, int index)
    {
        var icon = Ui.Picture(category.Art).With(image => image.Color = Theme.Bone);
        return Ui.Tile(() => ShowByFilter(index), icon).Pad(8).Grow().Named(category.Key)
            .WithTooltip(() => Loot.Translate(category.Key));
    }
}

/// <summary>One category of the stash filter.</summary>
public sealed record CategotyInBigArea(string Name, string Art, Func<ItemDefinition, bool> Shows)
{
    public static IReadOnlyList<CategotyInBigArea> All { get; } =
    [
        new("All", "Ui/Icons/eye", _ => true),
        new("Gun", "Slots/pistol", item => item is Gun),
        new("HeadSet", "Slots/headset", item => item is HeadSet),
        new("Helmet", "Slots/helmet", item => item is Helmet),
        new("Armour", "Slots/armour", item => item is Armour),
        new("Medecine", "Ui/Icons/medkit", item => item is Lut { CategoryObject: CategoriesObject.MEDICAL }),
        new("Food", "Ui/Icons/water", item => item is Lut { CategoryObject: CategoriesObject.FOOD }),
        new("ModificationsGuns", "Slots/aim", item => item is ModificationsGuns),
        new("BulletPack", "Ui/Icons/ammo", item => item is BulletPack),
        new("Lut", "Ui/Icons/craft", item => item is Lut { CategoryObject: CategoriesObject.BARTER })
        {
            // Wider than the test for what is shown: a stash whose only Lut is food switches this
            // button on, yet choosing it leaves nothing bright.
            IsOfferedBy = item => item is Lut,
        },
        new("BackPack", "Slots/backpack", item => item is BackPack),
    ];

    public string Key => $"Filter.{Name}";

    /// <summary>Whether an item in the stash switches this category's button on.</summary>
    public Func<ItemDefinition, bool> IsOfferedBy { get; init; } = Shows;
}
