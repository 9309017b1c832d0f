namespace Feltrise.Server.Hosting;

/// <summary>How one server runs. The defaults are the shipped settings.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 5310;

    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Holds the database, uploads, the mail outbox and the signing key.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Stop on Ctrl+C and termination signals: for the server alone, not inside the game.</summary>
    public bool OwnsSignals { get; init; }

    public string ApiVersion { get; init; } = "v1";
    public string ApiKey { get; init; } = "feltrise-local";

    public TimeSpan IdTokenLifetime { get; init; } = TimeSpan.FromHours(1);
    public TimeSpan MailLinkLifetime { get; init; } = TimeSpan.FromHours(24);

    /// <summary>Wrong passwords allowed per e-mail address within <see cref="SignInWindow"/>.</summary>
    public int SignInAttempts { get; init; } = 5;
    public TimeSpan SignInWindow { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>A queue place without a poll for this long has lapsed.</summary>
    public TimeSpan QueueLapse { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long the first 8-ball report waits for the second before answering.</summary>
    public TimeSpan ReportWait { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>After this, a lone 8-ball report settles the match: the silent player has left.</summary>
    public TimeSpan LoneReportDeadline { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>A match with neither a log nor a report by then never started, and is refunded.</summary>
    public TimeSpan StartWindow { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>A started match that nobody reports by then is refunded.</summary>
    public TimeSpan PlayWindow { get; init; } = TimeSpan.FromMinutes(45);

    /// <summary>A score room that is not full by then is refunded.</summary>
    public TimeSpan FillWindow { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>A repeated poll within this time after a match was made answers the same game.</summary>
    public TimeSpan RepeatWindow { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Largest request body; uploads are checked again by their own limit.</summary>
    public long MaxBodyBytes { get; init; } = 1 << 20;

    /// <summary>Largest identity photo; its path alone takes a body this much larger.</summary>
    public long MaxPictureBytes { get; init; } = 6 << 20;

    /// <summary>How often lapses, lone reports and refunds are looked for.</summary>
    public TimeSpan SweepInterval { get; init; } = TimeSpan.FromSeconds(1);

    public RoomService.RoomLimits Rooms { get; init; } = new();

    /// <summary>Draws the numbers a room match's game record carries, from which the table varies its rack.</summary>
    public Func<List<float>> DrawGameNumbers { get; init; } = Schedule.GameRandom.Draw;
}
