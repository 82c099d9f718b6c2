/*
 * Checks two moments at which a piece can be missing: before the game has made it, and after it
 * was destroyed. The first reads a static accessor from the machine's Starting hook and expects
 * the launch to throw; the second takes the panel out of a running lobby and loads the lobby
 * again.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Shell;

/// <summary>A Game put together without a piece that something needs stops where that starts, naming both.</summary>
public sealed class RequiredPieceTests : GameTest
{
    // What the Game makes where it starts, read before that.
    private static readonly Dictionary<string, Func<object?>> EarlyReads = new()
    {
        ["Database.instance"] = () => Database.instance,
        ["SoundManager.Instance"] = () => SoundManager.Instance,
        ["App.Instance"] = () => App.Instance,
        ["ZorvantaSDKDemo.GetInstance"] = ZorvantaSDKDemo.GetInstance,
    };

    /// <summary>
    /// The keys serve as both the test data and the expected Needer, so each must be spelled as the
    /// exception spells it.
    /// </summary>
    public static TheoryData<string> Reads => [.. EarlyReads.Keys];

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_piece_of_the_start_is_not_made_by_a_read_before_the_game_starts(string read)
    {
        var failure = Assert.Throws<MissingPieceException>(
            () => Game.Launch(prepare: machine => machine.Starting = world => _ = EarlyReads[read]()));
        // The part before the dot is the missing type's name: "App.Instance" is the needer, and
        // App is what is missing.
        Assert.Equal((read, read.Split('.')[0]), (failure.Needer, failure.Missing.Name));
    }

    [Fact]
    public void A_lobby_built_again_without_the_loading_panel_fails_instead_of_hiding_nothing()
    {
        var ada = Game.Join();
        ada.Do(() => ada.World.Find<LoadPanel>()!.Destroy()).Step();
        var failure = Assert.Throws<InvalidOperationException>(
            () => ada.Do(() => ada.World.Scenes.Load(SceneNames.MenuIndex)).Step(3));
        Assert.Contains("needs a LoadPanel, and this world has none", failure.Message);
    }
}
