namespace Greyhaul.Game.Core;

/// <summary>The frame of a dialog or of a full page: a title, a way to close it, and a column of content.</summary>
public sealed class Window : Widget
{
    private const float DialogWidth = 720;

    internal Window(string titleKey, bool isPage, ReadOnlySpan<Widget> content)
    {
        (Name, CatchesPointer) = (titleKey, true);
        Title = isPage ? Ui.Title(titleKey) : Ui.Heading(titleKey);
        CloseButton = isPage ? Ui.IconButton("back", Close) : Ui.IconButton("close", Close, 48);
        Header = (isPage ? Ui.Row(CloseButton, Title.Grow()) : Ui.Row(Title.Grow(), CloseButton)).Spaced(isPage ? 24 : 16);
        Box = AddChild(Ui.Column([Header, Ui.Divider(), .. content]).Spaced(isPage ? 24 : 16));
        if (isPage)
        {
            Background = new(Color.Hex(0x1A1E22)) { Bottom = Color.Hex(0x0F1214) };
            Box.Padding = new(48, 32, 48, 40);
        }
        else
        {
            (Background, Box.Background) =
                (Theme.Shade, Theme.Panel with { Fill = Color.Hex(0x1A1E22), Bottom = Theme.Charcoal });
            Box.At(Anchor.Center).Wide(DialogWidth).Pad(new(32, 24, 32, 32));
        }
        Cancelled += () =>
        {
            if (CloseButton.Active) Close();
        };
        this.Hide();
    }

    /// <summary>The player closed it, or <see cref="Close"/> was called.</summary>
    public event Action? Closed;

    public Label Title { get; }

    /// <summary>The row with the title; counters and tools may be added to it.</summary>
    public Stack Header { get; }

    /// <summary>Switch it off for a window that must be answered.</summary>
    public Button CloseButton { get; }

    /// <summary>The column that holds header and content. A dialog's is as tall as its content.</summary>
    public Stack Box { get; }

    public Window Boxed(float width, float? height = null) => this.With(window => window.Box.Sized(width, height));

    public void Close()
    {
        this.Hide();
        Closed?.Invoke();
    }
}
