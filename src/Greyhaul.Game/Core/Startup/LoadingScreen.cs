namespace Greyhaul.Game.Core;

/// <summary>Covers the menu during the start-up: the logo, a turning icon and a line that says what is going on.</summary>
public sealed class LoadingScreen : Widget
{
    private const float DegreesPerSecond = -150;

    private readonly Image iconLoad = Ui.Icon("spinner", 56, Theme.Amber);

    public LoadingScreen()
    {
        Status = Ui.Column(new Widget(iconLoad.At(Anchor.Center)).Tall(56), InfoLoad.Tall(40)).Spaced(16).Wide(1200);
        AddChild(FirstStartGame.Splash(Status));
        Run(Turn());
    }

    public Label InfoLoad { get; } = Ui.Value().Font(Theme.HeadingSize).Centered().Outlined();

    /// <summary>The icon and the line; hidden while a panel lies on the picture.</summary>
    public Widget Status { get; }

    private IEnumerator<Wait> Turn()
    {
        while (true)
        {
            if (Status.IsShown) iconLoad.LocalRotation += DegreesPerSecond * Clock.Delta;
            yield return Wait.Frame;
        }
    }
}
