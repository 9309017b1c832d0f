/*
 * Walks the body from one boundary line to the next, cutting out a part each time, and stops at
 * the delimiter that is followed by two dashes.
 */
using System.Text;

namespace Quillon.Toolkit.Tests.Http;

/// <summary>Splits a multipart body into its parts, each a header block and the raw bytes after it.</summary>
internal static class Multipart
{
    public static List<(string Head, byte[] Body)> Split(byte[] body, string boundary)
    {
        var parts = new List<(string, byte[])>();
        var delimiter = Encoding.ASCII.GetBytes("--" + boundary);
        var span = body.AsSpan();
        var at = span.IndexOf(delimiter);
        while (at >= 0)
        {
            var rest = span[(at + delimiter.Length)..];
            if (rest.StartsWith("--"u8))
                break;
            rest = rest[2..];
            var next = rest.IndexOf(delimiter);
            // The line break before the next delimiter belongs to the delimiter, so leaving out
            // those two bytes keeps the part's body exact.
            var part = rest[..(next - 2)];
            var blank = part.IndexOf("\r\n\r\n"u8);
            parts.Add((Encoding.UTF8.GetString(part[..blank]), part[(blank + 4)..].ToArray()));
            span = rest[next..];
            at = 0;
        }
        return parts;
    }
}
