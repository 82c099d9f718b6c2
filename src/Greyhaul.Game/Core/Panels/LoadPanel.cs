namespace Greyhaul.Game.Core;

/// <summary>
/// The busy overlay: a turning icon that holds the screen while a payment, an advert or a name change is under way.
/// </summary>
public sealed class LoadPanel : Widget
{
    public const float DegreesPerSecond = -100;

    private bool isLoad;

    public LoadPanel()
    {
        (Background, CatchesPointer) = (Theme.Shade, true);
        Icon = AddChild(Ui.Icon("spinner", 96, Theme.Amber));
        UITool.Hide();
    }

    public static LoadPanel? Instance => World.Current.Find<LoadPanel>();

    public Image Icon { get; }

    private UIToolsCanvasGroup UITool => this.Group;

    public void Show()
    {
        isLoad = true;
        Run(Turn());
    }

    /// <summary>The overlay goes at the end of this frame.</summary>
    public void Hide() => isLoad = false;

    private IEnumerator<Wait> Turn()
    {
        UITool.Show();
        while (isLoad)
        {
            Icon.LocalRotation += DegreesPerSecond * Clock.Delta;
            yield return Wait.EndOfFrame;
        }
        UITool.Hide();
    }
}
