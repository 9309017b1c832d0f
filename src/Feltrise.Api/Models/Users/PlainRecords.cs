namespace Feltrise.Api.Models;

/// <summary>How long a notice stays on screen, in seconds.</summary>
public enum DurationType
{
    shortDuration = 2,
    mediumDuration = 4,
    longDuration = 8,
}

/// <summary>An in-app notice, built from a push message; no change notices.</summary>
public interface INotification
{
    DurationType Duration { get; }
    string? Message { get; }
}

public class NotificationModel : INotification
{
    public DurationType Duration { get; set; }
    public string? Message { get; set; }
}

/// <summary>The championship inscription form as the player filled it in; no change notices.</summary>
public interface IInscription
{
    string? Name { get; }
    string? Surname { get; }

    /// <summary>Identity document number.</summary>
    string? NIC { get; }

    /// <summary>The country's id.</summary>
    int Country { get; }

    DateTime Birthdate { get; }
}

public class InscriptionModel : IInscription
{
    public string? Name { get; set; }
    public string? Surname { get; set; }
    public string? NIC { get; set; }
    public int Country { get; set; }
    public DateTime Birthdate { get; set; }
}
