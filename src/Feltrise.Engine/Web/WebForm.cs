using System.Net;
using System.Text;

namespace Feltrise.Engine.Web;

/// <summary>
/// A form to post: named text fields and file parts. It encodes as a URL-encoded form, or as multipart form data as
/// soon as it holds a file part, and names its own content type in <see cref="Headers"/>.
/// </summary>
public sealed class WebForm
{
    private readonly List<(string Name, string Value)> fields = [];
    private readonly List<FilePart> files = [];
    private readonly string boundary = "----feltrise" + Guid.NewGuid().ToString("N");
    private byte[]? encoded;

    public IReadOnlyList<(string Name, string Value)> Fields => fields;
    public IReadOnlyList<FilePart> Files => files;

    public bool IsMultipart => files.Count > 0;

    public void AddField(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        fields.Add((name, value ?? ""));
        encoded = null;
    }

    public void AddBinaryData(string name, byte[] contents, string? fileName = null, string? contentType = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(contents);
        files.Add(new FilePart(name, contents, fileName ?? name + ".dat", contentType ?? "application/octet-stream"));
        encoded = null;
    }

    /// <summary>The form's own headers: its content type, with the multipart boundary when it has one.</summary>
    public IReadOnlyDictionary<string, string> Headers => new Dictionary<string, string>
    {
        ["Content-Type"] = IsMultipart ? $"multipart/form-data; boundary={boundary}" : "application/x-www-form-urlencoded",
    };

    /// <summary>The encoded body.</summary>
    public byte[] Data => encoded ??= IsMultipart ? EncodeMultipart() : EncodeUrl();

    private byte[] EncodeUrl()
    {
        var text = string.Join("&", fields.Select(f => WebUtility.UrlEncode(f.Name) + "=" + WebUtility.UrlEncode(f.Value)));
        return Encoding.ASCII.GetBytes(text);
    }

    private byte[] EncodeMultipart()
    {
        using var body = new MemoryStream();
        void Write(string text) => body.Write(Encoding.UTF8.GetBytes(text));

        foreach (var (name, value) in fields)
        {
            Write($"--{boundary}\r\nContent-Disposition: form-data; name=\"{Quote(name)}\"\r\n");
            Write("Content-Type: text/plain; charset=utf-8\r\n\r\n");
            Write(value);
            Write("\r\n");
        }
        foreach (var file in files)
        {
            Write($"--{boundary}\r\nContent-Disposition: form-data; name=\"{Quote(file.Name)}\"; filename=\"{Quote(file.FileName)}\"\r\n");
            Write($"Content-Type: {HeaderSafe(file.ContentType)}\r\n\r\n");
            body.Write(file.Contents);
            Write("\r\n");
        }
        Write($"--{boundary}--\r\n");
        return body.ToArray();
    }

    // A name may not end the quoted string or start a header line of its own.
    private static string Quote(string text) =>
        text.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");

    private static string HeaderSafe(string text) => text.Replace("\r", "").Replace("\n", "");

    public sealed record FilePart(string Name, byte[] Contents, string FileName, string ContentType);
}
