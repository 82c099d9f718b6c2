namespace Greyhaul.Game.Core;

/// <summary>The themed kit that every screen is built from. A parameter named key is a localization key.</summary>
public static partial class Ui
{
    public static Stack Row(params ReadOnlySpan<Widget> children) => new(isRow: true, children);

    public static Stack Column(params ReadOnlySpan<Widget> children) => new(isRow: false, children);

    public static TileGrid Grid(int columns, params ReadOnlySpan<Widget> children) => new(columns, children);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static Widget Spring() => new() { Weight = 1 };

    public static Widget Space(float size) => new() { MinSize = new(size) };

    /// <summary>A hairline across a column.</summary>
    public static Widget Divider() => new() { Background = new(Theme.Hairline), Height = 1 };

    /// <summary>A column on a dark surface.</summary>
    public static Stack Panel(params ReadOnlySpan<Widget> children) =>
        new(isRow: false, children) { Background = Theme.Panel, Padding = 24, Gap = 16, CatchesPointer = true };

    /// <summary>A lighter column that lies on a panel.</summary>
    public static Stack Card(params ReadOnlySpan<Widget> children) =>
        new(isRow: false, children) { Background = Theme.Card, Padding = 16 };

    /// <summary>A sunken frame, as a rule around a picture.</summary>
    public static Widget Well(params ReadOnlySpan<Widget> children) => new(children) { Background = Theme.Well, Padding = 8 };

    /// <summary>Darkens the screen and shields it from the pointer.</summary>
    public static Widget Shade(params ReadOnlySpan<Widget> children) =>
        new(children) { Background = Theme.Shade, CatchesPointer = true };

    /// <summary>Scrolls by wheel, drag and bar. It has no height of its own: give it one, or let it grow.</summary>
    public static ScrollView Scroll(Widget content) =>
        new ScrollView(content) { BarColor = Theme.Muted }.With(view => view.Add<Scroll>());

    /// <summary>A row of tabs over their pages; its <see cref="TabsUI"/> switches them.</summary>
    public static Stack Tabs(params (string Key, Widget Page)[] pages)
    {
        var tabs = pages.Select(page => Button(page.Key, null)).ToArray();
        var column = Column(Row(tabs), new Widget([.. pages.Select(page => page.Page)]).Grow()).Spaced(16);
        column.Add(new TabsUI(tabs, [.. pages.Select(page => page.Page)]));
        return column;
    }

    /// <summary>A titled box over a shade. It starts hidden; its cross and Esc close it.</summary>
    public static Window Dialog(string titleKey, params ReadOnlySpan<Widget> content) => new(titleKey, isPage: false, content);

    /// <summary>A titled screen that fills its parent. It starts hidden; its back button and Esc close it.</summary>
    public static Window Page(string titleKey, params ReadOnlySpan<Widget> content) => new(titleKey, isPage: true, content);
}
