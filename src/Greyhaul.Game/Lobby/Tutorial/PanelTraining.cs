/*
 * Runs the tutorial as a chain of steps over a spotlight. Init puts the panel on its own canvas
 * and starts step 0; Step then runs Present, which waits for the step's control and sets up the
 * frame, hint and buttons around it. A click on the frame or on Continue leads to Advance, which
 * starts the next step or, after the last one, closes the tutorial. The index in current ties
 * these together, so change it through Step.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The tutorial overlay: it leads through the interface one control at a time, across scenes if need be.</summary>
public sealed class PanelTraining : Widget
{
    private readonly IReadOnlyList<TraningButton> traningButtons;
    private readonly Spotlight spotlight;
    private readonly Label progress = Ui.Value().AsCaption(), continueLabel = Ui.Value().Bold().Tinted(Theme.Charcoal);
    private int current;

    public PanelTraining(IReadOnlyList<TraningButton> steps)
    {
        traningButtons = steps;
        ButtonClose = Ui.IconButton("close", Close, 40);
        ButtonContinue = Ui.Captioned(Theme.PrimaryButton, continueLabel, Advance);
        var heading = Ui.Row(Ui.Icon("help", 24, Theme.Amber), Ui.Caption("Tutorial.Title").Bold(), progress.Grow(), ButtonClose);
        spotlight = AddChild(new Spotlight(Ui.Panel(heading.Tall(40), TextTraning, ButtonContinue).Wide(520)));
        MASK.Clicked += PressHighlight;
        Cancelled += Close;
    }

    /// <summary>The tutorial that is under way.</summary>
    public static PanelTraining? Instance => World.Current.Find<PanelTraining>();

    /// <summary>The tutorial is enabled in this build.</summary>
    public bool IsWork { get; init; } = true;

    /// <summary>The frame over the step's control.</summary>
    public Widget MASK => spotlight.Frame;

    public Label TextTraning { get; } = Ui.Value().Wrapped();
    public Button ButtonContinue { get; }
    public Button ButtonClose { get; }

    /// <summary>
    /// With twelve steps the last index is 11, since 11 + 1 reaches the count.
    /// </summary>
    private bool IsLastStep => current + 1 >= traningButtons.Count;

    public void Init()
    {
        if (!IsWork) return;
        // The lobby's welcome panel starts the tour.
        var lobby = Require<Lobby>();
        lobby.PanelWelkome.Close();
        new Canvas(CanvasOrder.Tutorial, this).KeepAcrossScenes();
        Step(0);
        // The first steps point at the doll's surroundings, whatever panel hid it.
        lobby.ShowLobby();
    }

    public void Step(int i)
    {
        current = i;
        // Ends a Present that is still waiting, so an earlier step can't take over the spotlight
        // once its control turns up.
        StopAllRoutines();
        Run(Present(traningButtons[i]));
    }

    /// <summary>
    /// The parent is the canvas made in Init, so the whole overlay goes with it; without a parent
    /// nothing happens.
    /// </summary>
    public void Close() => Parent?.Destroy();

    private IEnumerator<Wait> Present(TraningButton step)
    {
        (spotlight.Target, ButtonContinue.Active, ButtonClose.Active) = (null, false, true);
        // The control may belong to a page or scene that is not open yet. Until it is found there
        // is no frame and no Continue, only the close button.
        if (step.FindControl() is null) yield return Wait.Until(() => step.FindControl() is not null);

        spotlight.Target = step.FindControl();
        (ButtonContinue.Active, ButtonClose.Active) = (IsLastStep || step.IsActiveButtonContinue, !IsLastStep);
        spotlight.AsksForPress = !ButtonContinue.Active;
        ButtonContinue.Name = IsLastStep ? "Tutorial.Finish" : "PatchNote.Continue";
        continueLabel.SetKey(ButtonContinue.Name);
        progress.Text = $"{current + 1}/{traningButtons.Count}";
        if (step.Text != "") TextTraning.SetKey(step.Text);
    }

    private void PressHighlight()
    {
        // The control is clicked before the step changes, so the page it opens can be there when
        // the next step looks for its own control. On other steps the click only advances.
        if (traningButtons[current].IsCopyParametrs) spotlight.Target?.Click();
        Advance();
    }

    private void Advance()
    {
        if (IsLastStep) Close();
        else Step(current + 1);
    }
}
