namespace Greyhaul.Game.Core;

/// <summary>What the program is told when it starts. One for each world, reached as a world service.</summary>
public sealed class GameSettings
{
    private const string LocalServer = "http://127.0.0.1:3000/";

    public static GameSettings Current => World.Current.Service<GameSettings>();

    /// <summary>The one language of this edition: a column of the localization table.</summary>
    public string Language { get; set; } = Languages.Chinese;

    /// <summary>The name to play under, when one was given.</summary>
    public string? User { get; set; }

    /// <summary>The base address of accounts and records. Like the two below, it ends in a slash.</summary>
    public Uri RestAddress { get; set; } = new(LocalServer);

    public Uri PaymentAddress { get; set; } = new(LocalServer);
    public Uri LeaderboardAddress { get; set; } = new(LocalServer);

    /// <summary>The one promo code that the shop accepts, letter case included.</summary>
    public string PromoCode { get; set; } = "GREYHAUL";

    /// <summary>The privacy policy of editions without a publisher's dialog for it.</summary>
    public Uri? PrivacyPage { get; set; }

    /// <summary>With the two below, the game's social pages. The settings panel links to those that are set.</summary>
    public Uri? NewsPage { get; set; }

    public Uri? CommunityPage { get; set; }
    public Uri? VideoPage { get; set; }

    /// <summary>The link that the game was opened by, if it was.</summary>
    public string? LaunchLink { get; set; }

    /// <summary>Follows the user's name to make the account's password. Unset, it is a random secret of the profile.</summary>
    public string? PasswordSuffix { get; set; }

    /// <summary>Follows the user's name to make the account's mail address.</summary>
    public string MailDomain { get; set; } = "players.greyhaul.invalid";
}
