/*
 * Builds a row of tiles for choosing what to place: an arrow for no choice, one tile per placed
 * and floor edge type, and a single tile shared by the loose objects. The choice itself lives in
 * the HouseBuildingSystem. A click only calls one of its select methods, and the tiles take their
 * marks from its state again whenever OnSelectedChanged is raised.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.HouseBuilding;

/// <summary>The bar of things to build, with the chosen one marked.</summary>
public sealed class SelectPlaceObjectsUI : Widget
{
    private readonly HouseBuildingSystem system;
    private readonly HouseBuildingSystemAssets assets = HouseBuildingSystemAssets.Instance;
    private readonly Stack bar = Ui.Row();
    private readonly Image looseIcon = new();

    public SelectPlaceObjectsUI(HouseBuildingSystem system)
    {
        (this.system, Background, Padding, CatchesPointer) = (system, Theme.Panel, 12, true);
        AddChild(bar);
        AddButton("Arrow", Ui.Icon("hand", 48), null,
            () => system is { placedObjectTypeSO: null, floorEdgeObjectTypeSO: null, looseObjectSO: null });
        foreach (var type in assets.placedObjectTypeSOArray) AddButton(type.Prefab, () => system.SelectPlacedObjectTypeSO(type));
        foreach (var type in assets.floorEdgeObjectTypeSOArray)
            AddButton(type.Prefab, () => system.SelectFloorEdgeObjectTypeSO(type));
        looseIcon.Sprite = IconOf(assets.looseObjectArray[0].Prefab);
        AddButton("LooseObject", looseIcon, SelectNextLooseObject, () => system.looseObjectSO is not null);
    }

    private Sprite IconOf(Model model) => Assets.Sprite($"House/{model.AssetName}");

    private void SelectNextLooseObject()
    {
        var all = assets.looseObjectArray;
        // IndexOf gives -1 while no loose object is chosen, so the first click takes entry 0.
        // After the last entry the remainder wraps: with three entries, index 2 leads to 3 % 3 =
        // 0.
        var next = all[(Array.IndexOf(all, system.looseObjectSO) + 1) % all.Length];
        looseIcon.Sprite = IconOf(next.Prefab);
        system.SelectLooseObjectTypeSO(next);
    }

    /// <summary>
    /// The asset name with its first letter raised becomes the tile's name, so "wall" would give
    /// the caption key House.Wall and the name WallBtn. The name must not be empty, since its first
    /// character is read.
    /// </summary>
    private void AddButton(Model model, Action select) => AddButton(
        char.ToUpperInvariant(model.AssetName[0]) + model.AssetName[1..], new(IconOf(model)), select,
            () => system.SelectedModel == model);

    private void AddButton(string name, Image icon, Action? select, Func<bool> isSelected)
    {
        var content = Ui.Column(icon.Grow(), Ui.Caption($"House.{name}").Centered()).Spaced(4);
        var button = bar.AddChild(Ui.Tile(select, content).Pad(8).Sized(120, 128).Named($"{name}Btn"));
        button.SetChosen(isSelected());
        system.OnSelectedChanged += () => button.SetChosen(isSelected());
    }
}
