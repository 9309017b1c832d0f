namespace Feltrise.Api.Models;

/// <summary>
/// The server's date as of the last reading of the app details; it bounds the birth-date choice and the minimum
/// age. The minimum instant until the details are read.
/// </summary>
public static class ServerTime
{
    public static DateTime Timestamp { get; set; } = DateTime.MinValue;
}
