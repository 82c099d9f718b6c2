/*
 * Assembles the lobby's extra services, screens, shop tabs and shortcuts in one call to AddTo. The
 * shop tabs come before the shortcuts, because OpenShop needs the buttons that AddTab returns.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>Adds the chat, the leaderboard, the rewards and the payments to the lobby screen.</summary>
internal static class LobbyServices
{
    public const string CasesShortcut = "Lobby.Cases", PremiumShortcut = "Lobby.Premium";

    public static void AddTo(Lobby lobby, Node services)
    {
        services.Add<AdMobManager>();
        services.Add<GameAnalyticsManager>();
        // It gets a node of its own because the component keeps its node across scenes, and
        // destroys that node when another instance already exists. On the shared node both would
        // affect the other services.
        new Node(nameof(ProcessDeepLinkMngr)).Add<ProcessDeepLinkMngr>();

        var cases = new SupportCases();
        var casesTab = lobby.Shop.AddTab(SupportCases.Title, "gift", cases);
        var shop = new OpenShop(lobby.Shop.AddTab(DonatShop.Title, "star", new DonatShop()), casesTab);
        lobby.AddScreen(cases.PanelReward);
        lobby.AddScreen(new PanelDailyReward(lobby));

        lobby.AddShortcut(ChatUI.Title, "chat", lobby.AddScreen(new ChatUI(services.Add<ChatGame>())).Open);
        lobby.AddShortcut(LeaderBoard.Title, "leaderboard", lobby.AddScreen(new LeaderBoard(lobby)).Open);
        lobby.AddShortcut(CasesShortcut, "gift", shop.OpenCaseAds);
        lobby.AddShortcut(PremiumShortcut, Ui.PremiumIcon, shop.OpenDonatMoney);
    }
}
