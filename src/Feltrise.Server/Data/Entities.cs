namespace Feltrise.Server.Data;

/// <summary>A sign-in account: anonymous, e-mail or federated. Deleted accounts keep their row for the ledger.</summary>
public sealed class Account
{
    public int Id { get; set; }
    public string? Email { get; set; }
    public string? PasswordHash { get; set; }
    public bool EmailVerified { get; set; }
    public bool IsAnonymous { get; set; }
    public DateTimeOffset CreatedAt { get; set; }
    public DateTimeOffset? DeletedAt { get; set; }
}

/// <summary>A federated identity (Google or Apple stand-in) linked to one account.</summary>
public sealed class ProviderLink
{
    public int Id { get; set; }
    public int AccountId { get; set; }
    public string Provider { get; set; } = "";
    public string Subject { get; set; } = "";
}

/// <summary>Only the SHA-256 of a refresh token is kept.</summary>
public sealed class RefreshToken
{
    public int Id { get; set; }
    public int AccountId { get; set; }
    public string Hash { get; set; } = "";
    public DateTimeOffset CreatedAt { get; set; }
    public DateTimeOffset? RevokedAt { get; set; }
}

public enum MailLinkKind
{
    Verify,
    ResetPassword,
}

/// <summary>A link sent by mail: it works once and expires. Only its hash is kept.</summary>
public sealed class MailLink
{
    public int Id { get; set; }
    public int AccountId { get; set; }
    public MailLinkKind Kind { get; set; }
    public string Hash { get; set; } = "";
    public DateTimeOffset ExpiresAt { get; set; }
    public DateTimeOffset? UsedAt { get; set; }
}

/// <summary>The game side of an account, made by the first bootstrap.</summary>
public sealed class Player
{
    public int Id { get; set; }
    public string Nickname { get; set; } = "";
    public int CountryId { get; set; }
    public bool AcceptedEula { get; set; }
    public string ReferralCode { get; set; } = "";
    public string? DeviceId { get; set; }
    public string? AppVersion { get; set; }
    public string? PushToken { get; set; }
    public string? AttributionId { get; set; }

    /// <summary>The language of the last bootstrap, for push messages.</summary>
    public string Language { get; set; } = "en";
    public int TokenWins { get; set; }
    public int TokenMatches { get; set; }
    public int CashWins { get; set; }
    public int CashMatches { get; set; }
}
