namespace Greyhaul.Game.Core;

/// <summary>Tells why the start-up can't go on, or, while the server is out of reach, that it waits and tries again.</summary>
public sealed class StartupWarning : Widget
{
    public const string NoConnection = "Warnings.Connect", Outdated = "Warnings.Outdated", Unreadable = "Warnings.Unreadable";
    public const string TryNow = "Warnings.TryNow";

    private readonly Label text = Ui.Value().Wrapped();
    private readonly Label stopped = Ui.Heading("Warnings.Title").Grow(), waiting = Ui.Heading("Warnings.Waiting").Grow();
    private readonly Button tryNow;

    public StartupWarning()
    {
        tryNow = Ui.PrimaryButton(TryNow, () => IsRetryAsked = true, "forward");
        AddChild(Ui.Panel(
                Ui.Row(Ui.Icon("warning", 40, Theme.Amber), stopped, waiting).Spaced(16),
                Ui.Divider(),
                text,
                Ui.Space(0),
                Ui.Row(tryNow, Ui.Button("Warnings.Quit", World.Quit, "exit")).Spaced(16))
            .Pad(32).Wide(760).At(Anchor.Center, 0, -160));
        this.Hide();
    }

    /// <summary>The player has pressed the button to try at once, since the last <see cref="Say"/>.</summary>
    public bool IsRetryAsked { get; private set; }

    /// <param name="isRetrying">The game goes on trying by itself, and offers to try at once.</param>
    public void Say(string key, bool isRetrying = false)
    {
        text.Text = LocalizationManager.Localize(key);
        IsRetryAsked = false;
        stopped.Active = !isRetrying;
        waiting.Active = tryNow.Active = isRetrying;
        this.Show();
    }
}
