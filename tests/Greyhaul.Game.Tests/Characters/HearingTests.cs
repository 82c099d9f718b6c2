/*
 * Checks how loud and from which side Ada hears Bo. Her speaker records the loudest volume for
 * each sound name and the mix of each sound begun, and the expected values follow from the
 * distance between the two avatars.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Characters;

public sealed class HearingTests : RangeTest
{
    [Fact]
    public void Gunfire_carries_across_the_map_while_footsteps_are_heard_only_near_by()
    {
        var bo = Enter("Bo", new(24, 0));
        float effects = Ada.Ask(() => SoundManager.Instance!.GetSettings().GetSoundVolumeCorrected());
        bo.Hold(Key.A).Pass(1).Release(Key.A);
        float apart = Vector2.Distance(Own(bo).Node.Position, Own(Ada).Node.Position);
        Assert.InRange(apart, 12, 22);
        // Bo has walked for a second by now, so silence means that the steps were out of earshot
        // and not that there were none.
        Assert.Equal(0, Steps());

        PointAt(bo, Own(bo).Node.Position + new Vector2(20, 0)).Press(Key.MouseLeft).Pass(0.1f);
        string fire = Own(bo).ActiveGun!.ClipFire!.Name;
        // Gunfire fades evenly to nothing at 60 units; at 18 units, for example, 0.7 of the
        // effects volume is left.
        Assert.Equal(effects * (1 - apart / 60), AdaHears.Loudest[fire], 0.05f);

        bo.PutAt(new(6, 0)).Hold(Key.A).Pass(0.8f).Release(Key.A);
        Assert.InRange(Steps(), 0.2f * effects, effects);
    }

    [Theory]
    [InlineData(10, 1), InlineData(-10, -1)]
    public void A_shot_is_heard_from_the_side_that_it_comes_from(float x, int side)
    {
        var bo = Enter("Bo", new(x, 0));
        PointAt(bo, Own(bo).Node.Position + new Vector2(0, 20)).Press(Key.MouseLeft).Pass(0.1f);
        string fire = Own(bo).ActiveGun!.ClipFire!.Name;
        // Multiplying by the side turns a left pan positive, so one range serves both cases.
        Assert.InRange(AdaHears.Begun.Last(sound => sound.Name == fire).Mix.Pan * side, 0.6f, 1);
    }

    /// <summary>
    /// The cast to a nullable float makes Max return null when no step was heard, where it would
    /// otherwise throw.
    /// </summary>
    private float Steps() => AdaHears.Loudest.Where(sound => sound.Key.StartsWith("step_")).Max(sound => (float?)sound.Value) ?? 0;
}
