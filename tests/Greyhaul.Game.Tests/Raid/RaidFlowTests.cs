using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

public sealed class RaidFlowTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(SceneNames.Depot)]
    [InlineData(SceneNames.Village)]
    [InlineData(SceneNames.Works)]
    public void A_lone_player_walks_out_and_keeps_gear_win_and_experience(string map)
    {
        var ada = game.StartRaid(map: map)[0].Exit();
        Assert.Contains("+ 300 EXP", ada.Pass(5.1f).Texts);
        Assert.Empty(ada.ClippedTexts);

        ada.ToLobby().Until(() => App.Instance.CanGo);
        ada.Restart();
        Assert.True(ada.Ask(() => LobbyInventory.instance!.HasWeapon));
        Assert.Equal((1, 1, 300), (ada.Profile.games, ada.Profile.wins, ada.Profile.exp));
    }
}
