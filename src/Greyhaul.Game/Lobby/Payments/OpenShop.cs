namespace Greyhaul.Game.Lobby;

/// <summary>The shortcuts that open the shop at one of its tabs.</summary>
public sealed class OpenShop(Button ButtonDonatMoney, Button ButtonCaseAds)
{
    /// <summary>Opens the shop at the premium currency.</summary>
    public void OpenDonatMoney() => ButtonDonatMoney.Click();

    public void OpenCaseAds() => ButtonCaseAds.Click();
}
