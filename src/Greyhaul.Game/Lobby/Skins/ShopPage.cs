using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The premium shop: a page of tabs, starting with the body skins and the gun skins.</summary>
public sealed class ShopPage : Widget
{
    private readonly Stack tabs = Ui.Row();
    private readonly Widget pages = new();
    private readonly Window window;

    public ShopPage()
    {
        window = AddChild(Ui.Page("Lobby.Shop", pages.Grow()));
        window.Header.AddChild(tabs);
        window.Header.AddChild(LobbyUi.Counter(Ui.PremiumIcon, Balance));
        var info = AddChild(new InfoSkin());
        AddTab("Shop.BodySkins", "clothes", new SkinManager(info));
        AddTab("Shop.GunSkins", "assemble", new SkinGunManager(info));
    }

    /// <summary>Shows the premium currency.</summary>
    public Label Balance { get; } = Ui.Value().Bold();

    /// <summary>Adds a tab whose page fills the shop below its header.</summary>
    public Button AddTab(string key, string icon, Widget page, Action? onOpened = null)
    {
        pages.AddChild(page.Hidden());
        var tab = tabs.AddChild(Ui.Button(key, () => Open(page), icon).With(it => it.MinSize = new(200, 0)));
        tab.Clicked += onOpened;
        return tab;
    }

    /// <summary>Opens the shop at one of its pages, by default the first.</summary>
    public void Open(Widget? page = null)
    {
        page ??= (Widget)pages.Children[0];
        foreach (var (tab, other) in tabs.Children.Cast<Button>().Zip(pages.Children.Cast<Widget>()))
        {
            other.SetShown(other == page);
            tab.SetChosen(other == page);
            tab.Alpha = other == page ? 1 : 0.5f;
        }
        window.Show();
    }
}
