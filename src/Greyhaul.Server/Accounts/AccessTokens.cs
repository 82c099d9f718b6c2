using Greyhaul.Server.Http;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Greyhaul.Server.Accounts;

/// <summary>Signed, short-lived tokens. One names an account by its id, so it outlives a rename.</summary>
internal sealed class AccessTokens
{
    private const string Scheme = "Bearer ";

    private readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly SigningCredentials signing;
    private readonly TokenValidationParameters rules;
    private readonly ServerOptions options;

    public AccessTokens(byte[] key, ServerOptions options)
    {
        this.options = options;
        signing = new(new SymmetricSecurityKey(key), SecurityAlgorithms.HmacSha256);
        rules = new()
        {
            IssuerSigningKey = signing.Key,
            ValidAlgorithms = [signing.Algorithm],
            // The key signs nothing else, so there is no issuer or audience to tell apart.
            ValidateIssuer = false,
            ValidateAudience = false,
            LifetimeValidator = (_, expires, _, _) => options.Time.GetUtcNow().UtcDateTime < expires,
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
    public async Task<string?> AccountOfAsync(string token) =>
        await handler.ValidateTokenAsync(token, rules) is { IsValid: true, SecurityToken: JsonWebToken valid }
            ? valid.Subject
            : null;

    /// <summary>The id of the account that makes a request; refuses a request without a good token.</summary>
    public async Task<string> RequireAccountAsync(HttpContext context)
    {
        string header = context.Request.Headers.Authorization.ToString().Trim();
        if (!header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
            throw Refusal.NoToken();
        return await AccountOfAsync(header[Scheme.Length..]) ?? throw Refusal.UnusableToken();
    }
}
