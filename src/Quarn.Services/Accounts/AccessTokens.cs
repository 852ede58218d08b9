using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Accounts;

/// <summary>Signs and verifies access tokens with a key that is made on first start and kept in the database.</summary>
internal sealed class AccessTokens
{
    private const string c_issuer = "quarn-services";
    private const string c_scheme = "Bearer ";
    private const int c_keyBytes = 32;
    private const string c_generationClaim = "gen";

    private readonly JsonWebTokenHandler m_handler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly ServicesOptions m_options;
    private readonly SigningCredentials m_signing;
    private readonly TokenValidationParameters m_validation;

    public AccessTokens(Database database, ServicesOptions options)
    {
        var key = new SymmetricSecurityKey(database.Run(LoadOrCreateKey));
        m_options = options;
        m_signing = new SigningCredentials(key, SecurityAlgorithms.HmacSha256);
        m_validation = new TokenValidationParameters
        {
            IssuerSigningKey = key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidIssuer = c_issuer,
            ValidateAudience = false,
            LifetimeValidator = (_, expires, _, _) => expires > options.Time.GetUtcNow().UtcDateTime,
        };
    }

    /// <param name="generation">The account's, which a token outlives only while the account does.</param>
    public string Issue(string userId, string? generation)
    {
        var now = m_options.Time.GetUtcNow().UtcDateTime;
        var claims = new Dictionary<string, object> { [JwtRegisteredClaimNames.Sub] = userId };
        if (generation is not null)
            claims[c_generationClaim] = generation;
        return m_handler.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = c_issuer,
            Claims = claims,
            IssuedAt = now,
            Expires = now + m_options.AccessTokenLifetime,
            SigningCredentials = m_signing,
        });
    }

    /// <summary>Who holds the token in an Authorization header; refuses a missing, forged or expired token.</summary>
    public async Task<Bearer> BearerOf(string authorization)
    {
        if (!authorization.StartsWith(c_scheme, StringComparison.OrdinalIgnoreCase))
            throw Refusal.Unauthorized("An access token is required.");

        var result = await m_handler.ValidateTokenAsync(authorization[c_scheme.Length..], m_validation);
        return result is { IsValid: true, SecurityToken: JsonWebToken token }
            ? new(token.Subject, token.TryGetPayloadValue<string>(c_generationClaim, out var generation) ? generation : null)
            : throw Refusal.Unauthorized("The access token is invalid or has expired.");
    }

    private static byte[] LoadOrCreateKey(Transaction db)
    {
        db.Execute("INSERT OR IGNORE INTO signing_key VALUES (1, ?1)", RandomNumberGenerator.GetBytes(c_keyBytes));
        return db.Scalar<byte[]>("SELECT key FROM signing_key")!;
    }
}

/// <summary>The holder of a valid access token: the account it was issued for, as that account was then.</summary>
internal sealed record Bearer(string UserId, string? Generation);
