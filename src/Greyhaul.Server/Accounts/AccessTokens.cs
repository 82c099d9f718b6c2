using System.Collections.Concurrent;
using Greyhaul.Server.Http;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Greyhaul.Server.Accounts;

/// <summary>Signed, short-lived tokens. One names an account by its id, so it outlives a rename.</summary>
internal sealed class AccessTokens
{
    private const string Scheme = "Bearer ";

    /// <summary>Tokens checked in full that are remembered; beyond, they are all forgotten and checked again.</summary>
    private const int MostRemembered = 10_000;

    private readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly SigningCredentials signing;
    private readonly TokenValidationParameters rules;
    private readonly ServerOptions options;
    private readonly byte[] key;

    /// <summary>
    /// Good tokens, checked once and known again at the cost of a look-up: a player greets rooms and chat again and again
    /// with the same one, and so may a flood.
    /// </summary>
    private readonly ConcurrentDictionary<string, (string AccountId, DateTime Expires)> checkedTokens = new();

    public AccessTokens(byte[] key, ServerOptions options)
    {
        (this.options, this.key) = (options, key);
        signing = new(new SymmetricSecurityKey(key), SecurityAlgorithms.HmacSha256);
        rules = new()
        {
            IssuerSigningKey = signing.Key,
            ValidAlgorithms = [signing.Algorithm],
            // The key signs nothing else, so there is no issuer or audience to tell apart.
            ValidateIssuer = false,
            ValidateAudience = false,
            LifetimeValidator = (_, expires, _, _) => expires is { } end && IsBefore(end),
        };
    }

    public string Issue(string accountId) => handler.CreateToken(new SecurityTokenDescriptor
    {
        Claims = new Dictionary<string, object> { [JwtRegisteredClaimNames.Sub] = accountId },
        // Expiry is cut to whole seconds; the extra one keeps a short lifetime from being over at once.
        Expires = (options.Time.GetUtcNow() + options.TokenLifetime).AddTicks(TimeSpan.TicksPerSecond - 1).UtcDateTime,
        SigningCredentials = signing,
    });

    /// <summary>The id of the token's account, or null when it has expired or isn't ours.</summary>
    public async Task<string?> AccountOfAsync(string token)
    {
        if (checkedTokens.TryGetValue(token, out var known))
            return IsBefore(known.Expires) ? known.AccountId : null;
        if (!TokenSignature.IsOurs(key, token)
            || await handler.ValidateTokenAsync(token, rules) is not { IsValid: true, SecurityToken: JsonWebToken valid })
        {
            return null;
        }
        if (checkedTokens.Count >= MostRemembered)
            checkedTokens.Clear();
        checkedTokens[token] = (valid.Subject, valid.ValidTo);
        return valid.Subject;
    }

    private bool IsBefore(DateTime expires) => options.Time.GetUtcNow().UtcDateTime < expires;

    /// <summary>The id of the account that makes a request; refuses a request without a good token.</summary>
    public async Task<string> RequireAccountAsync(HttpContext context)
    {
        string header = context.Request.Headers.Authorization.ToString().Trim();
        if (!header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
            throw Refusal.NoToken();
        return await AccountOfAsync(header[Scheme.Length..]) ?? throw Refusal.UnusableToken();
    }
}
