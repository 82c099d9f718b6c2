namespace Greyhaul.Game.Core;

/// <summary>Tells why the start-up can't go on.</summary>
public sealed class StartupWarning : Widget
{
    public const string NoConnection = "Warnings.Connect", Unreadable = "Warnings.Unreadable";

    private readonly Label text = Ui.Value().Wrapped();

    public StartupWarning()
    {
        AddChild(Ui.Panel(
                Ui.Row(Ui.Icon("warning", 40, Theme.Amber), Ui.Heading("Warnings.Title").Grow()).Spaced(16),
                Ui.Divider(),
                text,
                Ui.Space(0),
                Ui.Button("Warnings.Quit", World.Quit, "exit"))
            .Pad(32).Wide(760).At(Anchor.Center, 0, -160));
        this.Hide();
    }

    public void Say(string key)
    {
        text.Text = LocalizationManager.Localize(key);
        this.Show();
    }
}
