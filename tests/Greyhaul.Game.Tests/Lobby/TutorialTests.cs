/*
 * Runs the tutorial panel in two ways: the real one from first launch to its end, and a small
 * hand-made one whose middle step belongs to a scene that isn't loaded yet. Both watch MASK, the
 * highlight that marks what to press and that takes the click.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Lobby;

namespace Greyhaul.Game.Tests.Lobby;

public sealed class TutorialTests : LobbyTest
{
    [Fact]
    public void Pressing_each_highlight_leads_through_the_gear_and_a_fraction_to_go()
    {
        var ada = Arrive(Game.Launch());
        ada.Click("Privacy.Accept").Click("Welcome.Tutorial").Step(2);
        var tutorial = ada.World.Find<PanelTraining>()!;
        Assert.False(ada.Reach(ada.Lobby.Maps.ButtonGO));

        bool sawGear = false, sawFraction = false;
        // The bound of 20 makes a tutorial that stops advancing fail the test instead of hanging
        // it.
        for (int steps = 0; steps < 20 && !ada.Sees("Tutorial.Finish"); steps++)
        {
            ada.Click(tutorial.MASK).Step(2);
            sawGear |= ada.Inventory.IsShown;
            sawFraction |= ada.Sees("Fractions.General");
        }

        Assert.True(sawGear && sawFraction);
        Assert.Equal(ada.Lobby.Maps.ButtonGO.ScreenRect.Grow(15), tutorial.MASK.ScreenRect);
        ada.Click("Tutorial.Finish").Step();
        Assert.Empty(OpenWindows(ada));
        Assert.True(ada.Reach(ada.Lobby.Maps.ButtonGO));
    }

    [Fact]
    public void A_step_waits_for_its_scene_and_keeps_the_hint_before_it()
    {
        var ada = Game.Join();
        // Stays null until the Yard scene is built, which is why the last step gets it through a
        // lambda.
        Widget? lever = null;
        ada.World.Scenes.Register("Yard", () =>
            new Canvas(CanvasOrder.Scene, lever = Ui.IconButton("use", null).At(Anchor.Left))
                .Add(new TrainingScene("yard", lever)));
        // The middle step finds its target by the id "yard", which the TrainingScene above carries
        // too. Its key is empty, so the text of the step before stays up while the highlight moves
        // to the lever.
        var tutorial = ada.Ask(() => new PanelTraining(
        [
            new("Tutorial.Map", () => ada.Lobby.Maps) { IsActiveButtonContinue = true },
            new("") { IdScene = "yard" },
            new("Tutorial.Go", () => lever),
        ]));
        var switchedOff = ada.Ask(() => new PanelTraining([new("Tutorial.Map", () => ada.Lobby.Maps)]) { IsWork = false });
        Assert.False(ada.Do(switchedOff.Init).Step(2).Sees("Tutorial.Title"));

        ada.Do(tutorial.Init).Step(2).Click("PatchNote.Continue").Pass(1);
        // The middle step is now current, but without its scene there is nothing to highlight.
        Assert.False(tutorial.MASK.IsShown);

        ada.Do(() => ada.World.Scenes.Load("Yard")).Step(5);
        Assert.Equal(lever!.ScreenRect.Center, tutorial.MASK.ScreenRect.Center);
        Assert.True(ada.Sees("Tutorial.Map"));
        Assert.False(ada.Click(tutorial.ButtonClose).Step().Sees("Tutorial.Map"));
    }
}
