using System.Collections.Concurrent;

namespace Feltrise.Server.Auth;

/// <summary>The one-time codes that the stand-in consent page hands out: a provider's word for who the person is.</summary>
public sealed class ConsentCodes(TimeProvider time)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<string, (string Provider, string Email, DateTimeOffset Expires)> codes = new();

    public string Issue(string provider, string email)
    {
        var code = Secrets.New();
        codes[Secrets.Hash(code)] = (provider, email, time.GetUtcNow() + Lifetime);
        return code;
    }

    /// <summary>The identity behind a code, once; null for an unknown, spent, expired or other provider's code.</summary>
    public (string Provider, string Email)? Use(string? provider, string? code)
    {
        if (string.IsNullOrEmpty(code) || code.Length > 128 || !codes.TryRemove(Secrets.Hash(code), out var found))
            return null;
        return found.Provider == provider && found.Expires > time.GetUtcNow() ? (found.Provider, found.Email) : null;
    }
}
