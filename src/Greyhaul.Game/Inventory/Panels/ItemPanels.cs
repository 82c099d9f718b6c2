using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>Puts the panels that act on items into the game.</summary>
public static class ItemPanels
{
    public static void RegisterScenes(Scenes scenes)
    {
        Register(SceneNames.InfoItem, 0, subject => new PanelInfoItem(subject.Loot, subject.View));
        Register(SceneNames.AssemblingGun, 1, subject => subject.View is { } gun ? PanelAssemblingGun.For(gun) : null);
        Register(SceneNames.Repair, 1, subject => subject.View is { Definition: Protection } gear ? new PanelRepair(gear) : null);

        void Register(string name, int layer, Func<Subject, Widget?> build) => scenes.Register(name, () =>
        {
            if (World.Current.Service<Handover>().Remove(name, out var subject) && build(subject) is { } panel)
                _ = new Canvas(CanvasOrder.PanelScene + layer, panel);
        });
    }

    /// <summary>Gives the scene that is being built the treatment and the case shop. Their buttons go when it goes.</summary>
    public static void AddLobbyServices(LobbyInventory inventory)
    {
        var (treatment, shop) = (new PanelTreatment(inventory), new CaseShop());
        var canvas = new Canvas(CanvasOrder.PanelScene, treatment, shop);
        Widget[] buttons =
        [
            inventory.BodyTools.AddChild(Ui.Button(PanelTreatment.Title, treatment.Open, "treat").Tall(48)),
            inventory.CaseTools.AddChild(Ui.IconButton("plus", shop.Open, 32).Named(CaseShop.Title)
                .WithTooltip(() => Loot.Translate(CaseShop.Title))),
        ];
        canvas.WhenDestroyed(() => Array.ForEach(buttons, button => button.Destroy()));
    }

    /// <summary>Opens a panel scene for an item, in place of a copy that is open already.</summary>
    internal static void Open(string scene, Loot loot, PlacedObject? view)
    {
        World.Current.Service<Handover>()[scene] = new(loot, view);
        World.Current.Scenes.Unload(scene);
        AddiveScene.LoadAddtive(scene);
    }

    private sealed record Subject(Loot Loot, PlacedObject? View);

    /// <summary>What each panel scene is to show once it has loaded.</summary>
    private sealed class Handover : Dictionary<string, Subject>;
}
