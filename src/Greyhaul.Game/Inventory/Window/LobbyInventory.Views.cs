using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    /// <summary>The page with the gear, the carried things and the right side.</summary>
    public Widget GeneralInfo { get; private set; } = null!;

    /// <summary>The stash's panel.</summary>
    public Widget StorageInfo { get; private set; } = null!;

    public Button ButtonGeneral { get; private set; } = null!;

    public Button ButtonClose => header.ButtonClose;

    /// <summary>The page that has come to the front.</summary>
    public Signal<Widget> PageOpened { get; } = new();

    /// <summary>Adds a page that fills the window below its header; <see cref="OpenPage"/> brings it to the front.</summary>
    public T AddPage<T>(T page) where T : Widget => pages.AddChild(page.Hidden());

    /// <summary>Adds a page with a tab of its own, as for clothes and skills. Such tabs are not offered in a raid.</summary>
    public Button AddTab(string key, string icon, Widget page, Action? onOpened = null)
    {
        Button? tab = null;
        AddPage(page);
        return tab = AddTabButton(key, icon, () =>
        {
            OpenPage(page, tab);
            onOpened?.Invoke();
        });
    }

    public void OpenGeneralInfo()
    {
        OpenPage(GeneralInfo, ButtonGeneral);
        ShowStash(!DataGame.IsGameScene());
    }

    /// <param name="tab">The tab that shows as chosen, if any.</param>
    public void OpenPage(Widget page, Button? tab = null)
    {
        CloseCompanions();
        foreach (var other in pages.Children.OfType<Widget>()) other.SetShown(other == page);
        foreach (var button in header.Tabs.Children.OfType<Button>())
        {
            button.Group.CustomValue(button == tab ? 1 : 0.5f, true, true);
            button.SetChosen(button == tab);
        }
        PageOpened.Raise(page);
    }

    private Button AddTabButton(string key, string icon, Action onClick) =>
        header.Tabs.AddChild(Ui.Button(key, onClick, icon).With(tab => tab.MinSize = new(200, 0)));

    private void ShowStash(bool isShown)
    {
        StorageInfo.SetShown(isShown);
        StorageTetris.IsInteractive = isShown;
    }
}
