/*
 * Normalises and validates what a player types, returning the usable value or throwing
 * AuthFailure.
 */
using Feltrise.Protocol.Auth;

namespace Feltrise.Server.Auth;

/// <summary>Checks of the address and password a player types.</summary>
public static class Credentials
{
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 128;

    public static string Email(string? email)
    {
        var normal = (email ?? "").Trim().ToLowerInvariant();
        var at = normal.IndexOf('@');
        var valid = normal.Length is >= 3 and <= 254 && at > 0 && at == normal.LastIndexOf('@')
            && normal.IndexOf('.', at) > at + 1 && !normal.EndsWith('.') && !normal.Any(char.IsWhiteSpace);
        return valid ? normal : throw new AuthFailure(AuthErrorCode.InvalidEmail, "The e-mail address is not valid.");
    }

    /// <summary>
    /// Accepts 6 to 128 characters and returns them unchanged; spaces count and are not trimmed.
    /// </summary>
    public static string Password(string? password)
    {
        if (string.IsNullOrEmpty(password))
            throw AuthFailure.Invalid("The password is missing.");
        if (password.Length > MaxPasswordLength)
            throw AuthFailure.Invalid("The password is too long.");
        return password.Length >= MinPasswordLength
            ? password
            : throw new AuthFailure(AuthErrorCode.WeakPassword, $"The password needs at least {MinPasswordLength} characters.");
    }
}
