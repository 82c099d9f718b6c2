using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>The inventory window's tab that lists the body skins and puts an owned one on.</summary>
public sealed class PanelClothes : Widget
{
    private readonly LobbyInventory inventory;
    private readonly PackCharacter PackCharacterForPanel = new();

    private PanelClothes(LobbyInventory inventory)
    {
        this.inventory = inventory;
        SkinsElems = [.. Assets.All<Skin>().OrderBy(skin => skin.Price).Select(skin => new SkinElement(skin, SetSkin))];
        // Without a gun the doll needs no room in front of it.
        characterLobbyInPanel.Frame = new(-1, -1.3f, 2, 2.8f);
        var list = Ui.Panel(Ui.Scroll(Ui.Grid(2, [.. SkinsElems]).With(grid => grid.Gap = 16)).Grow());
        AddChild(Ui.Row(LobbyUi.Niche(characterLobbyInPanel).Pad(48).Wide(568), list.Pad(16).Grow()).Spaced(16));
    }

    public static PanelClothes? instance => World.Current.Find<PanelClothes>();

    public CharacterLobby characterLobbyInPanel { get; } = new();
    public IReadOnlyList<SkinElement> SkinsElems { get; }

    /// <summary>Gives the window its clothes tab, unless it has one from an earlier visit to the menu.</summary>
    public static void AddTo(LobbyInventory inventory)
    {
        if (instance is not null) return;
        var panel = new PanelClothes(inventory);
        inventory.AddTab("Clothes.Title", "clothes", panel, panel.ShowCharacter);
    }

    /// <summary>Shows what is worn and what is owned.</summary>
    public void ShowCharacter()
    {
        var (worn, preview) = (inventory.ActivePackCharacter, PackCharacterForPanel);
        (preview.SKIN_HEAD, preview.SKIN_BODY, preview.ANIMATOR_BOTTOM) = (worn.SKIN_HEAD, worn.SKIN_BODY, worn.ANIMATOR_BOTTOM);
        characterLobbyInPanel.SetPackCharacter(preview);
        foreach (var element in SkinsElems) element.Refresh(inventory.ActiveSkinBody);
    }

    public void SetSkin(Skin skin)
    {
        inventory.ActiveSkinHead = skin.skinHead?.StoredName ?? "";
        inventory.ActiveSkinBody = skin.skinBody?.StoredName ?? "";
        inventory.ActiveSkinBottop = skin.Bottom?.StoredName ?? "";
        inventory.SaveEquipment();
        inventory.ChangePackCharacter();
        ShowCharacter();
    }
}
