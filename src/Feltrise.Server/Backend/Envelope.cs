using System.Text.Json;
using System.Text.Json.Serialization;

namespace Feltrise.Server.Backend;

/// <summary>The reply every backend path answers with.</summary>
public sealed record Envelope(
    [property: JsonPropertyName("errorCode")] int? ErrorCode,
    [property: JsonPropertyName("isSuccess")] bool IsSuccess,
    [property: JsonPropertyName("message")] string? Message,
    [property: JsonPropertyName("data")] object? Data)
{
    /// <summary>No match yet: matchmaking asks again.</summary>
    public const int NoMatchYet = 11;

    /// <summary>Room access refused: the app opens the shop.</summary>
    public const int AccessRefused = 33;

    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public static Envelope Ok(object? data = null) => new(null, true, null, data);

    public static Envelope Refused(string message, int? code = null, object? data = null) => new(code, false, message, data);

    public IResult ToResult(int status = StatusCodes.Status200OK) =>
        Results.Json(this, Json, statusCode: status);
}
