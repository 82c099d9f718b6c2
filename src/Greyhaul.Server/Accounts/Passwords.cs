using System.Net;
using Greyhaul.Server.Http;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Greyhaul.Server.Accounts;

/// <summary>Hashes passwords, salted and slowly, and checks them no faster than the throttle allows.</summary>
internal sealed class Passwords(ServerOptions options)
{
    public const int Longest = 256;

    private readonly LoginThrottle throttle = new(options.Time);
    private readonly PasswordHasher<Passwords> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations }));

    public string Hash(string password) => hasher.HashPassword(this, password);

    /// <summary>Refuses the request unless the password is the account's.</summary>
    public void Require(Account account, string password, IPAddress? caller)
    {
        if (!throttle.TryAttempt(account.Id, caller))
            throw Refusal.TooManyAttempts();
        if (hasher.VerifyHashedPassword(this, account.PasswordHash, password) == PasswordVerificationResult.Failed)
            throw Refusal.WrongCredentials();
        throttle.Forgive(account.Id, caller);
    }
}
