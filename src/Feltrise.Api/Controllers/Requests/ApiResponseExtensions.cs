using Feltrise.Api.Models;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Controllers;

/// <summary>How callers read an envelope: a refusal becomes an error that carries the backend's message.</summary>
public static class ApiResponseExtensions
{
    public static IApiResponse EnsureSuccess(this IApiResponse response) =>
        response.IsSuccess ? response : throw new ApiRefusedException(response);

    public static async Task<IApiResponse> EnsureSuccess(this Task<IApiResponse> pending) =>
        (await pending).EnsureSuccess();

    /// <summary>The reply's data read as <typeparamref name="T"/>; a reply without data is a failure.</summary>
    public static T DataAs<T>(this IApiResponse response) =>
        response.Data is { } data ? data.ToObject<T>() ?? throw NoData() : throw NoData();

    /// <summary>One member of the reply's data; a missing member is a failure, a JSON null is kept.</summary>
    public static JToken Member(this IApiResponse response, string key) =>
        (response.Data as JObject ?? throw NoData())[key] ?? throw new InvalidReplyException($"The reply lacks \"{key}\".");

    /// <summary>Merges the reply's data into <paramref name="target"/> in place.</summary>
    public static void PopulateInto<T>(this IApiResponse response, T target) =>
        (response.Data ?? throw NoData()).Populate(target);

    private static InvalidReplyException NoData() => new("The reply holds no data.");
}
