using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Controllers;

/// <summary>The reply envelope of every backend call.</summary>
public interface IApiResponse
{
    /// <summary>A backend code; absent on most replies.</summary>
    int? ErrorCode { get; }

    /// <summary>Whether the backend accepted the request; a reply that does not say so refused it.</summary>
    bool IsSuccess { get; }

    /// <summary>The backend's text for the player, shown when the reply is refused.</summary>
    string? Message { get; }

    /// <summary>The payload, left for the caller to convert or merge.</summary>
    JToken? Data { get; }
}

/// <summary>
/// The envelope as read from a reply body. Keys match in any letter case; other keys are ignored. It never
/// changes once read.
/// </summary>
public sealed class ApiResponse : IApiResponse
{
    [JsonConstructor]
    public ApiResponse(int? errorCode, bool isSuccess, string? message, JToken? data)
    {
        ErrorCode = errorCode;
        IsSuccess = isSuccess;
        Message = message;
        Data = data is { Type: JTokenType.Null } ? null : data;
    }

    // Texts stay texts inside the data: a date is read as one only where a model asks for a date.
    private static readonly JsonSerializerSettings Reading = new() { DateParseHandling = DateParseHandling.None };

    public int? ErrorCode { get; }
    public bool IsSuccess { get; }
    public string? Message { get; }
    public JToken? Data { get; }

    /// <summary>
    /// Reads a reply body. A body that is not a JSON object fails with the JSON reader's error; an empty body or a
    /// bare null is no envelope either, and fails too, so that it never passes for an accepted reply.
    /// </summary>
    public static ApiResponse Parse(string? body) =>
        (string.IsNullOrWhiteSpace(body) ? null : JsonConvert.DeserializeObject<ApiResponse>(body, Reading))
        ?? throw new InvalidReplyException("The server's reply was empty.");

    /// <summary>Reads the envelope of a failed request's body, for its message; null when there is none.</summary>
    public static ApiResponse? TryParse(string? body)
    {
        try
        {
            return string.IsNullOrWhiteSpace(body) ? null : JsonConvert.DeserializeObject<ApiResponse>(body, Reading);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
