using Feltrise.Server.Backend;

namespace Feltrise.Server.Hosting;

public static class Refusals
{
    /// <summary>Bad input never becomes a 500: the framework's own refusals keep their status.</summary>
    public static void UseRefusals(this WebApplication app) => app.Use(async (http, next) =>
    {
        // A path that takes uploads names its own limit; every other path keeps the server's.
        var limit = http.GetEndpoint()?.Metadata.GetMetadata<Microsoft.AspNetCore.Http.Metadata.IRequestSizeLimitMetadata>()?.MaxRequestBodySize
            ?? http.RequestServices.GetRequiredService<ServerOptions>().MaxBodyBytes;
        if (http.Request.ContentLength > limit)
        {
            // Refused before any route runs, and the connection closes rather than reading the rest.
            http.Response.Headers.Connection = "close";
            await Envelope.Refused("The request body is too large.").ToResult(StatusCodes.Status413PayloadTooLarge).ExecuteAsync(http);
            return;
        }
        try
        {
            await next(http);
        }
        catch (BadHttpRequestException bad) when (!http.Response.HasStarted)
        {
            http.Response.Clear();
            await Envelope.Refused(bad.Message).ToResult(bad.StatusCode).ExecuteAsync(http);
        }
        catch (InvalidDataException bad) when (!http.Response.HasStarted)
        {
            // The form reader's own refusals: too many fields, a value too long, characters a form cannot hold.
            http.Response.Clear();
            await Envelope.Refused(bad.Message).ToResult(StatusCodes.Status400BadRequest).ExecuteAsync(http);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The caller went away; there is nobody to answer.
        }
    });
}
