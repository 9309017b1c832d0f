using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;

namespace Feltrise.Server.Auth;

/// <summary>Short-lived ID tokens: a compact HMAC-SHA256 token carrying the account id and its expiry.</summary>
public sealed class IdTokens(SigningKey key, TimeProvider time, ServerOptions options)
{
    private const int MaxLength = 2048;
    private static readonly string Header = Base64Url("""{"alg":"HS256","typ":"JWT"}"""u8.ToArray());

    public int LifetimeSeconds => (int)options.IdTokenLifetime.TotalSeconds;

    public string Issue(Account account)
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        var payload = JsonSerializer.SerializeToUtf8Bytes(new Claims(account.Id.ToString(), account.IsAnonymous, now, now + LifetimeSeconds));
        var body = Header + "." + Base64Url(payload);
        return body + "." + Base64Url(Sign(body));
    }

    /// <summary>The account id of a well-signed, unexpired token; null for anything else.</summary>
    public int? Verify(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxLength)
            return null;
        var parts = token.Split('.');
        if (parts.Length != 3 || parts[0] != Header)
            return null;
        var signature = FromBase64Url(parts[2]);
        if (signature is null || !CryptographicOperations.FixedTimeEquals(signature, Sign(parts[0] + "." + parts[1])))
            return null;
        var payload = FromBase64Url(parts[1]);
        if (payload is null)
            return null;
        try
        {
            var claims = JsonSerializer.Deserialize<Claims>(payload);
            if (claims is null || claims.exp <= time.GetUtcNow().ToUnixTimeSeconds() || !int.TryParse(claims.sub, out var id))
                return null;
            return id;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private byte[] Sign(string body) => HMACSHA256.HashData(key.Bytes, Encoding.ASCII.GetBytes(body));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[]? FromBase64Url(string text)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        padded += new string('=', (4 - padded.Length % 4) % 4);
        try
        {
            return Convert.FromBase64String(padded);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    // Lower-case names are the token's claim names.
#pragma warning disable IDE1006
    private sealed record Claims(string sub, bool anon, long iat, long exp);
#pragma warning restore IDE1006
}
