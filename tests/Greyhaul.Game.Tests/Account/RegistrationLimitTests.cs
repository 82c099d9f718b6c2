/*
 * Tests what a player sees when the server refuses a new account because too many came from the
 * same place. The server allows one registration an hour, and Join uses it up, so the next attempt
 * is refused.
 */
using Greyhaul.Game.Core;
using Greyhaul.Server;

namespace Greyhaul.Game.Tests.Account;

public sealed class RegistrationLimitTests : IDisposable
{
    // The first start makes one account quietly; the next registration from here is one too many.
    private readonly TestGame game = new(options: ServerOptions.Throwaway with { RegistrationsPerHour = 1 });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_registration_refused_for_too_many_from_here_says_so()
    {
        var ada = game.Join();
        ServerConnect.SignOutAccount();
        // The click gives the field the focus, and its text is cleared first because Type adds to
        // what is there.
        foreach (var (name, text) in new[] { ("Login.Name", "Cy"), ("Login.Password", "secret1"), ("Login.Mail", "a@b.c") })
        {
            ada.Click(name).World.Screen.Focus!.Text = "";
            ada.Type(text);
        }
        ada.Click("Login.Register").Until(() => ada.Sees("SmallInfo.TooManyRegistrations"));
        // The refusal must not pass for a general failure or for a login that is taken.
        Assert.False(ada.Sees("Loader.TryLater") || ada.Sees("SmallInfo.LoginUsed"));
    }

    [Fact]
    public void A_first_start_refused_for_too_many_from_here_says_so_while_it_keeps_trying()
    {
        game.Join();
        var bo = game.Launch("Bo");
        bo.Until(() => bo.Sees("SmallInfo.TooManyRegistrations"));
        // Bo has no account yet, so he may not reach the lobby while the attempts go on.
        Assert.False(bo.Sees("Trouble.Server") || bo.IsInLobby);
    }
}
