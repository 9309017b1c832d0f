using System.Security.Cryptography;
using System.Text;

namespace Feltrise.Server.Payments;

/// <summary>The secret in a payment page's address: random, sent once to the payer, kept only as its hash.</summary>
public static class PaymentCodes
{
    public static string New() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string Hash(string code) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code)));

    /// <summary>Codes are base64url of 32 bytes; anything else is not looked up.</summary>
    public static bool LooksValid(string code) =>
        code.Length == 43 && code.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
