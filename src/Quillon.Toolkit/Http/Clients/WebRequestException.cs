using Feltrise.Engine.Web;

namespace Quillon.Http;

/// <summary>
/// An awaited web request ended in a connection error, an HTTP error status or a data-processing error.
/// The message is the error text, followed on a new line by the server's body when it sent one.
/// </summary>
public sealed class WebRequestException : Exception
{
    public WebRequestException(WebRequest request)
        : base(MessageOf(request.Error, request.DownloadedText))
    {
        Request = request;
        Result = request.Result;
        ResponseCode = request.ResponseCode;
        Error = request.Error;
        Text = request.DownloadedText;
        ResponseHeaders = request.ResponseHeaders;
    }

    public WebRequestResult Result { get; }
    public long ResponseCode { get; }
    public string? Error { get; }

    /// <summary>The body the server sent, or null when the request downloads no text.</summary>
    public string? Text { get; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; }
    public WebRequest Request { get; }

    private static string MessageOf(string? error, string? text) =>
        string.IsNullOrWhiteSpace(text) ? error ?? "" : $"{error}\n{text}";
}

public static class WebRequestAwaiting
{
    /// <summary>
    /// Sends and awaits the request on the frame loop: a cancelled token aborts it and cancels the await;
    /// an error result raises <see cref="WebRequestException"/>.
    /// </summary>
    public static async Task SendChecked(this WebRequest request, CancellationToken cancellationToken)
    {
        await request.SendAsync(cancellationToken);
        if (request.Result is WebRequestResult.ConnectionError or WebRequestResult.ProtocolError or WebRequestResult.DataProcessingError)
            throw new WebRequestException(request);
    }
}
