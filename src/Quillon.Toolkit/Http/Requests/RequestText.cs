using System.Text;

namespace Quillon.Http;

/// <summary>The text form of a request, as the verbose log writes it.</summary>
internal static class RequestText
{
    /// <summary>"Method", "Url" and "Headers" lines, then "\nBody: " and what follows it.</summary>
    public static string Describe(IApiRequest request, Action<StringBuilder> body)
    {
        var text = new StringBuilder();
        text.Append("Method: ").Append(request.Method.ToString());
        text.Append("\nUrl: ").Append(request.Url);
        text.Append("\nHeaders: ");
        AppendHeaders(text, request.Headers);
        text.Append("\nBody: ");
        body(text);
        return text.ToString();
    }

    public static void AppendHeaders(StringBuilder text, IEnumerable<KeyValuePair<string, string>>? headers)
    {
        if (headers is null)
            return;
        foreach (var (key, value) in headers)
            text.Append("\n\t").Append(key).Append(": ").Append(value);
    }

    public static string Text(IHttpRequest request) => Describe(request, text => text.Append(request.Body));

    /// <summary>A form lists its own headers only: its fields may hold what no log should keep.</summary>
    public static string Form(IWWWFormRequest request) => Describe(request, text => AppendHeaders(text, request.Body?.Headers));
}
