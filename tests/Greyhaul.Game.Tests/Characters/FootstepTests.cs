/*
 * Checks the pace, side and volume of footsteps by reading what Ada's speaker was asked to play.
 * Ada first walks alone, then the record is cleared and three bots are moved by hand at chosen
 * distances.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Characters;

public sealed class FootstepTests : RangeTest
{
    /// <summary>
    /// A step each 0.35 seconds makes ten in a walk of 3.5 seconds.
    /// </summary>
    private const float StepsInWalk = 3.5f / 0.35f;

    private IEnumerable<VoiceMix> Steps =>
        AdaHears.Begun.Where(sound => sound.Name.StartsWith("step_", StringComparison.Ordinal)).Select(sound => sound.Mix);

    /// <summary>
    /// The share left at 20 units is 1 - 20 / reach. With headset_4 the reach is 10 + 1.6 * 9 =
    /// 24.4, which leaves about 0.18; without a headset the steps still begin, but at volume zero.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("headset_4", 1 - 20 / (10 + 1.6f * 9))]
    public void Steps_come_at_a_walking_pace_carry_further_to_a_headset_and_never_from_far_off_or_from_the_dead(
        string? headset, float share)
    {
        Ada.Do(Ada.Inventory.ItemHeadSetTetris.ClearAll);
        if (headset is not null) Ada.Put(Ada.Inventory.ItemHeadSetTetris, $"HS.{headset}");
        Ada.Do(Ada.Inventory.ChangePackCharacter).Hold(Key.D).Pass(3.5f).Release(Key.D).Pass(1);
        Assert.InRange(Steps.Count(), StepsInWalk - 1, StepsInWalk + 1);
        Assert.All(Steps, step => Assert.Equal(0, step.Pan));

        AdaHears.Begun.Clear();

        // Told apart by the side they are heard from: the near one on the right, the far and the dead one on the left.
        var at = Own(Ada).Node.Position;
        CharacterManager[] walkers = [.. new[] { 20, -26, -5 }.Select(x => AddBot(at + new Vector2(x, 0)))];
        Ada.Do(walkers[2].Dead);
        for (int frame = 0; frame < 210; frame++)
        {
            // Thirty frames up and thirty down move a walker 1.5 units at most, so its distance
            // from Ada hardly changes: from 20 to about 20.06.
            var stride = new Vector2(0, frame / 30 % 2 == 0 ? 0.05f : -0.05f);
            Ada.Do(() => Array.ForEach(walkers, walker => walker.Node.Position += stride)).Step();
        }

        float volume = Ada.Ask(() => SoundManager.Instance!.GetSettings().GetSoundVolumeCorrected());
        Assert.InRange(Steps.Count(), StepsInWalk - 1, StepsInWalk + 1);
        Assert.All(Steps, step =>
        {
            Assert.Equal(1, step.Pan);
            Assert.Equal(volume * share, step.Volume, 0.02f);
        });
    }
}
