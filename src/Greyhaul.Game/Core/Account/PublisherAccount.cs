using System.Security.Cryptography;
using static Greyhaul.Game.Core.CredentialStore;

namespace Greyhaul.Game.Core;

/// <summary>The game account that belongs to the publisher's signed-in user, who never has to type anything.</summary>
internal static class PublisherAccount
{
    // These outlast a sign-out: without them nobody could get back into the account.
    private const string SuffixKey = "SDK_PASSWORD_SUFFIX", UserKey = "SDK_USER", RenamedPrefix = "SDK_LOGIN:";

    private static CredentialStore Credentials => CredentialStore.Current;

    /// <summary>
    /// Stores the user's account, unless the player is signed in to one already and the user is the same as last time.
    /// </summary>
    public static void Adopt(string userName)
    {
        bool isSameUser = Credentials[UserKey] == "" || Credentials[UserKey] == userName;
        if (isSameUser && Database.CheckDataPlayer())
        {
            Credentials.Set((UserKey, userName));
            return;
        }
        string login = Credentials[RenamedPrefix + userName] is { Length: > 0 } renamed ? renamed : userName;
        Credentials.Set(
            (UserKey, userName), (Login, login), (Password, PasswordOf(userName)),
            (Email, $"{userName}@{GameSettings.Current.MailDomain}"), (AccessToken, ""), (RefreshToken, ""));
    }

    public static void FollowRename(string newLogin)
    {
        string userName = Credentials[UserKey];
        if (Credentials[Password] == PasswordOf(userName)) Credentials.Set((RenamedPrefix + userName, newLogin));
    }

    private static string PasswordOf(string userName)
    {
        if (GameSettings.Current.PasswordSuffix is { Length: > 0 } suffix) return userName + suffix;
        if (Credentials[SuffixKey] == "") Credentials.Set((SuffixKey, RandomNumberGenerator.GetHexString(48)));
        return userName + Credentials[SuffixKey];
    }
}
