namespace Feltrise.Server.Data;

public enum PaymentKind
{
    Purchase,
    Bonus,
}

public enum PaymentState
{
    Pending,
    Paid,
    Cancelled,
}

/// <summary>
/// A deposit that waits on its payment page. The page's address carries a code that only this row's player was
/// given; only the code's SHA-256 is kept, as for mail links.
/// </summary>
public sealed class PaymentOrder
{
    public int Id { get; set; }
    public string CodeHash { get; set; } = "";
    public int PlayerId { get; set; }
    public PaymentKind Kind { get; set; }
    public int OfferId { get; set; }

    /// <summary>What the player pays, in hundredths.</summary>
    public long DepositHundredths { get; set; }

    /// <summary>What a bonus adds on top, in hundredths; held back from withdrawal.</summary>
    public long BonusHundredths { get; set; }

    public PaymentState State { get; set; }
    public string Language { get; set; } = "en";
    public DateTimeOffset CreatedAt { get; set; }
    public DateTimeOffset? SettledAt { get; set; }
}

/// <summary>What the backend needs of a player before it pays out. The identity photo is a file that is never served.</summary>
public sealed class BillingRecord
{
    public int PlayerId { get; set; }
    public string Name { get; set; } = "";
    public string Surname { get; set; } = "";
    public int CountryId { get; set; }
    public DateTime Birthdate { get; set; }
    public string IdCard { get; set; } = "";
    public string AccountNumber { get; set; } = "";
    public string Address { get; set; } = "";
    public string Paypal { get; set; } = "";

    /// <summary>The photo's file name under the uploads folder, made by the server.</summary>
    public string DocumentFile { get; set; } = "";
    public DateTimeOffset UpdatedAt { get; set; }
}
