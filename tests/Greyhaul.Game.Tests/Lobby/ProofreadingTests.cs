/*
 * Gathers faults instead of stopping at the first one. Each Visit clicks and then calls Read,
 * which adds what it finds to the shared set, and the theory asserts on that set once, at the end.
 * The walk uses a single player and its order matters: the tutorial comes first, the veteran's
 * money and rank are in place before gear, traders and shop, and signing out comes last because
 * the rest needs the lobby. Each Leave has to close as many panels as the visits before it left
 * open.
 */
using System.Text.RegularExpressions;
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Lobby;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Lobby;

/// <summary>Walks through every screen of the lobby in every language, and reads all that is written there.</summary>
public sealed partial class ProofreadingTests : LobbyTest
{
    private readonly SortedSet<string> faults = [];
    private Player ada = null!;

    [Theory]
    [InlineData(Languages.Chinese), InlineData(Languages.English), InlineData(Languages.Russian), InlineData(Languages.Korean)]
    public void Every_screen_fits_its_texts_speaks_the_language_and_closes_with_escape(string language)
    {
        ada = Arrive(Game.Launch(prepare: machine => machine.Settings.Language = language));
        TakeTheTutorial();
        Visit("Market.Title").Leave();
        Visit("Fractions.Title", "Fraction.survey.Name", "Fractions.Trade", "Fractions.Missions").Leave(2);

        BecomeAVeteran();
        // The daily reward is what greets the player after the relaunch, and Arrive leaves it on
        // screen, so its button can be clicked without opening anything first.
        Visit(PanelDailyReward.GetKey).Leave();
        Visit(SceneNames.Village, SceneNames.Works);
        foreach (string panel in new[] { "settings", "exit", "Profile.Title", ChatUI.Title, LeaderBoard.Title })
            Visit(panel).Leave();
        VisitTheGear();
        VisitTheTraders();
        VisitTheShop();
        // A wrong count in one of the Leave calls above would show here as a window left open.
        Assert.Empty(OpenWindows(ada));
        Visit("exit", "Exit.SignOut", "Login.Enter", "language");

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Matches a text that is a key from start to end, such as "Market.Title", or one that holds an
    /// unfilled placeholder such as {0} anywhere.
    /// </summary>
    [GeneratedRegex(@"^[A-Z][A-Za-z]+\.[A-Za-z_][\w.]+$|\{\d\}")]
    private static partial Regex KeyOrPlaceholder { get; }

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic { get; }

    /// <summary>
    /// The panel is looked up anew in each round, and the loop ends when the tutorial is gone.
    /// Steps without a continue button are advanced by clicking the highlight itself.
    /// </summary>
    private void TakeTheTutorial()
    {
        Read().Visit("Privacy.Accept", "Welcome.Tutorial");
        while (ada.World.Find<PanelTraining>() is { } tutorial)
            Visit(tutorial.ButtonContinue.IsShown ? tutorial.ButtonContinue : tutorial.MASK);
    }

    /// <summary>
    /// Saves the money, the experience of the rank that trading asks for and the workbench level
    /// before the relaunch, so that the lobby is built from a profile that already has them.
    /// </summary>
    private void BecomeAVeteran()
    {
        ada.Having(money: 12_345_678, premium: 23_456).Do(() =>
        {
            ServerConnect.ChandgeExperienceMethod(ada.Lobby.rankSystem.At(TradeManager.RankNeeded).current_exp);
            StorageTable.SetInt(StorageTable.ModuleLevelKey(PanelInfoItem.Workbench), 2);
            Database.instance.SaveAll();
        });
        Arrive(ada.Relaunch());
        Read();
    }

    private void VisitTheGear()
    {
        var stash = ada.Inventory.StorageTetris;
        var (armour, gun) = (ada.Put(stash, "A.armor_12.25.65"), ada.Put(stash, "G.tarn.tarn_30.17.optique_5..."));
        // With all five flags on, the treatment panel opened next is read with the debuffs
        // present.
        ada.Do(() => ada.Inventory.ChandgeDebuff(true, true, true, true, true));
        Visit("Inventory.Title", PanelTreatment.Title).Leave();
        Visit("CaseShop.Title").Leave();
        Visit(armour).Visit(ButtonOpenInfo.Key, PanelRepair.ButtonKey).Leave(2);
        Visit(gun).Visit(ButtonOpenInfo.Key, "GunSkin.Title").Leave();
        Visit(PanelAssemblingGun.Title, "GunSlot.Aim").Leave(3);
        Visit(gun).Visit("Button.Drop").Leave();
        Visit("Skills.Title");
        // ToList fixes the tiles before the first click, since a visit can change what Shown
        // yields.
        foreach (var tile in ada.Shown<SkillUIElement>().Select(row => row.Parent).OfType<Button>().ToList()) Visit(tile);
        Visit("Clothes.Title").Leave();
    }

    private void VisitTheTraders()
    {
        foreach (var fraction in ada.Ask(() => MissionsManager.instance.Fractions))
            Visit("Fractions.Title", fraction.Name, "Fractions.Trade").Leave(2);
        Visit("Fractions.Title", "Fraction.linemen.Name", "Fractions.Join", "Fractions.Missions", "Delivery.Open").Leave();
        Visit("Delivery.Open", "Delivery.Take").Leave(2);

        Visit("Market.Title");
        foreach (var category in MarketCategory.Guns.Concat(MarketCategory.Others))
        {
            // The wait grows with the category, one step per ware: 30 wares get 30 steps before
            // the four that Read adds.
            ada.Click(category.Key).Step(ada.Ask(() => category.Wares(DataGame.Instance!).Count()));
            Read();
        }
        Leave();
    }

    private void VisitTheShop()
    {
        Visit("Lobby.Shop", "Frost").Leave();
        Visit("Shop.GunSkins", DonatShop.Title, SupportCases.Title);
        Visit(ada.World.Assets.All<AdvertCase>().First().Name);
        ada.FinishAdvert();
        Read().Leave(2);
    }

    private ProofreadingTests Visit(params string[] buttons)
    {
        foreach (string name in buttons)
        {
            ada.Click(name);
            Read();
        }
        return this;
    }

    private ProofreadingTests Visit(Widget widget)
    {
        ada.Click(widget);
        return Read();
    }

    /// <summary>
    /// Two steps follow each Escape, so that one panel has closed before the next press is made.
    /// </summary>
    private void Leave(int panels = 1)
    {
        for (int i = 0; i < panels; i++) ada.Press(Key.Escape).Step(2);
    }

    /// <summary>
    /// Takes four steps before reading, so that the clicked screen has settled. A text met on
    /// several screens is reported once, as the faults are a set. Cyrillic counts as a fault except
    /// in Russian and while the login's language choice is on screen.
    /// </summary>
    private ProofreadingTests Read()
    {
        faults.UnionWith(ada.Step(4).ClippedTexts.Select(text => $"Clipped: {text}"));
        faults.UnionWith(ada.Texts.Where(text => KeyOrPlaceholder.IsMatch(text)).Select(text => $"Raw: {text}"));
        if (ada.Machine.Settings.Language != Languages.Russian && !ada.Sees("Login.Language"))
            faults.UnionWith(ada.Texts.Where(text => Cyrillic.IsMatch(text)).Select(text => $"Untranslated: {text}"));
        return this;
    }
}
