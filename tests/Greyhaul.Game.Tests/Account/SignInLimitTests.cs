/*
 * Spends the allowance of wrong guesses over plain HTTP, then signs in with the right password on
 * the panel or at a start. Either way the player must be told to wait, with no server-trouble
 * message and no lobby.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Account;

public sealed class SignInLimitTests : GameTest
{
    private const int GuessesBeforeTheLimit = 10;

    /// <summary>After a burst of wrong guesses from this address, even the right password is held back for a while.</summary>
    [Theory]
    [InlineData("the login panel")]
    [InlineData("a start with the stored password")]
    public void A_sign_in_refused_for_too_many_guesses_says_to_wait(string way)
    {
        var ada = Game.Join();
        // Taken while the player is still signed in, because both the guesses and the panel need
        // them.
        string login = ada.Login, password = ada.Machine.Credentials[CredentialStore.Password];
        Guess(login, GuessesBeforeTheLimit);
        if (way == "the login panel")
        {
            ServerConnect.SignOutAccount();
            foreach (var (name, text) in new[] { ("Login.Name", login), ("Login.Password", password) })
            {
                // The click gives the field focus, and emptying it makes the typed text stand
                // alone.
                ada.Click(name).World.Screen.Focus!.Text = "";
                ada.Type(text);
            }
            ada.Click("Login.Enter");
        }
        else
        {
            // With both tokens gone, the start has only the stored password to sign in with.
            ada.Close().Machine.Credentials.Delete(CredentialStore.AccessToken, CredentialStore.RefreshToken);
            ada.Relaunch();
        }
        ada.Until(() => ada.Sees("SmallInfo.TooManyAttempts"));
        Assert.False(ada.Sees("Loader.TryLater") || ada.Sees("Trouble.Server") || ada.IsInLobby);
    }

    /// <summary>
    /// Each guess must get a plain 401, so a limit that set in before the last one would fail here
    /// and not in the test body.
    /// </summary>
    private void Guess(string login, int times)
    {
        using var http = new HttpClient { BaseAddress = Game.Server.RestAddress };
        for (int n = 0; n < times; n++)
        {
            using var form = new FormUrlEncodedContent([new("login", login), new("password", $"wrong{n}")]);
            using var reply = http.Send(new(HttpMethod.Post, "auth/login") { Content = form });
            Assert.Equal(System.Net.HttpStatusCode.Unauthorized, reply.StatusCode);
        }
    }
}
