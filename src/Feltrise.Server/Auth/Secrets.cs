using System.Security.Cryptography;
using System.Text;

namespace Feltrise.Server.Auth;

/// <summary>Random bearer secrets (refresh tokens, mail links) and the hashes that are kept instead of them.</summary>
public static class Secrets
{
    public static string New() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
