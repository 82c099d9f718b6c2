/*
 * Drives Ada's avatar through keys, pointer, panels and the on-screen stick, and checks how it
 * moves, aims and fires. Input goes in through the headless player, and results are read from the
 * avatar, from its copy in another client, or from the rounds left in the magazine. The avatars
 * start in the mode that fires only by hand, so a test that needs another mode switches it first.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Characters;

public sealed class ControlTests : RangeTest
{
    private CharacterUI Hud => Own(Ada).characterUI!;

    [Fact]
    public void Keys_walk_evenly_on_both_clients_and_broken_legs_slow_the_walk()
    {
        var bo = Enter("Bo", new(0, 5));
        var (own, copy) = (Own(Ada), Seen(bo, Own(Ada)));
        float speed = Ada.Ask(() => own.characterControll!.Speed);
        // Two directions are held together, so the walk is diagonal and must be no faster than a
        // straight one.
        Ada.Hold(Key.D).Hold(Key.Down).Pass(1);
        for (int frame = 0; frame < 60; frame++)
        {
            var (here, there) = (own.Node.Position, copy.Node.Position);
            Ada.Step();
            Assert.Equal(speed, Vector2.Distance(here, own.Node.Position) / Headless.FrameSeconds, tolerance: 0.05);
            // The copy follows over the network, so its speed in a single frame may stray further
            // than the owner's.
            Assert.Equal(speed, Vector2.Distance(there, copy.Node.Position) / Headless.FrameSeconds, tolerance: 1.0);
        }
        Assert.Equal(-own.Node.Position.Y, own.Node.Position.X, tolerance: 0.2);

        Ada.Do(() => Ada.Inventory.Body.Set(Wound.FractureLegs, true)).Do(own.UpdateValueHealth).Pass(0.1f);
        Assert.Equal(speed * 0.75f, own.Velocity.Length(), tolerance: 0.05);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(-2, -2)]
    [InlineData(-6, 6)]
    [InlineData(0.5f, -6)]
    public void The_bore_runs_through_the_pointer(float x, float y)
    {
        PointAt(Ada, new(x, y));
        var barrel = Own(Ada).AnimControll.ActiveGunConnect!.ActiveGunBarrel;
        // In the barrel's own frame the bore is the X axis, so a pointer on its line has a Y near
        // zero and a positive X.
        var target = barrel.ToLocal(new(x, y));
        Assert.True(target.X > 0 && MathF.Abs(target.Y) < 0.05f, $"The pointer is at {target} from the muzzle.");
    }

    [Fact]
    public void Panels_and_text_fields_take_the_keys_and_the_clicks()
    {
        // W is held and the field is clicked while the inventory is open. Any step or shot that
        // this causes shows up in the position and round count compared further down.
        Ada.Click("inventory").Hold(Key.W).ClickAt(new(8, 8)).Pass(0.3f).Release(Key.W).Press(Key.Tab);
        Assert.False(Ada.Inventory.IsShown);

        var field = Ada.Ask(() => Hud.AddChild(Ui.Field("Hud.Extraction").Wide(300).At(Anchor.Top)));
        // Typed into the field, Q must not change the gun, nor Tab open the inventory. The Escape
        // only leaves the field, so it takes another one to open the pause menu.
        Ada.Click(field).Hold(Key.W).Press(Key.Q).Press(Key.Tab).Pass(1).Release(Key.W).Press(Key.Escape);
        Assert.Equal((Vector2.Zero, 30, false), (Own(Ada).Node.Position, Rounds(Ada), Hud.IsCovered));

        Ada.Press(Key.Escape).ClickAt(new(8, 8)).Click("GamePause.ExitRaid");
        Assert.True(Ada.Sees("GamePause.LeaveWarning"));
        Assert.Empty(Ada.ClippedTexts);
        Ada.Click("GamePause.Leave");
        Assert.Equal((true, 30), (Ada.World.Find<Field>()!.WasAbandoned, Rounds(Ada)));
    }

    [Fact]
    public void Each_mode_fires_its_own_way()
    {
        var controller = Own(Ada).characterControll!;
        Assert.Equal(1, Fired(() => Ada.Click("Button Fire")));

        Ada.Do(() => controller.ChandgeTypeController((int)TypeContoll.Three));
        var stick = Hud.RotateJoystick.ScreenRect;
        Assert.Equal(0, Fired(() => Ada.MoveTo(new(1900, 600)).Pass(0.5f)));
        // A push along negative Y is a direction of 270 degrees, the angle expected below.
        var pushed = stick.Center + new Vector2(0, -90);
        Assert.InRange(Fired(() => Ada.Drag(stick.Center, pushed, () => Ada.Pass(0.2f)).Pass(1)), 2, 4);
        Assert.Equal(270, controller.AngleDir, tolerance: 1);

        Ada.Do(() => controller.ChandgeTypeController((int)TypeContoll.First));
        AddBot(new(6, 0));
        AddBot(new(-6, 0));
        // The wall at -3 stands between Ada and the bot at -6, while the bot at 6 is in plain
        // view. Pointing at each in turn shows that the gun fires by itself only where the line is
        // clear.
        AddWall(new(-3, 0), new(0.4f, 4));
        Assert.Equal(0, Fired(() => PointAt(Ada, new(-6, 0))));
        Assert.NotEqual(0, Fired(() => PointAt(Ada, new(6, 0))));

        // Counts shots as rounds gone from the magazine, which holds only as long as no reload
        // falls within the play.
        int Fired(Action play)
        {
            int before = Rounds(Ada);
            play();
            return before - Rounds(Ada);
        }
    }
}
