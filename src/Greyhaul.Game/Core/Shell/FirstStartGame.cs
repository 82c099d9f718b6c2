namespace Greyhaul.Game.Core;

/// <summary>The first thing on screen: the logo, and a bar for the scene that is being loaded.</summary>
public sealed class FirstStartGame : Component
{
    private readonly Bar LoadBar = Ui.Bar(Theme.Amber, 8);
    private readonly Label LoadText = Ui.Value().Centered().Outlined();

    /// <summary>The picture that all loading screens share, with room for their own status under the logo.</summary>
    public static Widget Splash(Widget status) => new(
        Ui.Backdrop("Ui/Backdrops/loading"),
        Ui.Picture("Ui/logo").Sized(880, 220).At(Anchor.Center, 0, 200),
        status.At(Anchor.Bottom, 0, 120),
        Ui.Value(Application.VersionLabel).AsCaption().Outlined().Named("VerText").At(Anchor.BottomRight, 32, 24))
    {
        CatchesPointer = true,
    };

    public void LoadSceneLobby() => Run(ShowProgress(World.Scenes.Load(SceneNames.StartupIndex)));

    protected override void Awake() =>
        Node.AddChild(new Canvas(CanvasOrder.Loading, Splash(Ui.Column(LoadText, LoadBar).Wide(640))));

    protected override void Start() => LoadSceneLobby();

    private IEnumerator<Wait> ShowProgress(SceneLoad load)
    {
        while (!load.IsDone)
        {
            LoadBar.FillAmount = load.Progress / SceneLoad.Ready;
            LoadText.Text = $"{(int)(LoadBar.FillAmount * 100)}%";
            yield return Wait.Frame;
        }
    }
}
