using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Shell;

/// <summary>A game put together without a piece that something needs stops where that starts, naming both.</summary>
public sealed class RequiredPieceTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_database_is_not_made_by_a_read_before_the_game_starts()
    {
        var failure = Assert.Throws<MissingPieceException>(
            () => game.Launch(prepare: machine => machine.Starting = world => _ = Database.instance));
        Assert.Equal(("Database.instance", typeof(Database)), (failure.Needer, failure.Missing));
    }

    [Fact]
    public void A_lobby_built_again_without_the_loading_panel_fails_instead_of_hiding_nothing()
    {
        var ada = game.Join();
        ada.Do(() => ada.World.Find<LoadPanel>()!.Destroy()).Step();
        var failure = Assert.Throws<InvalidOperationException>(
            () => ada.Do(() => ada.World.Scenes.Load(SceneNames.MenuIndex)).Step(3));
        Assert.Contains("needs a LoadPanel, and this world has none", failure.Message);
    }
}
