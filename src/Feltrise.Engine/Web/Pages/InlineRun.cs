using System.Text;
using Feltrise.Engine.Text;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// The inline content of one paragraph as it is gathered: text in bold or link looks, with runs of white space
/// collapsed to one space as a browser does (kept as written inside <c>pre</c>). Nothing in the text is read as a
/// tag, so a page's angle brackets show as they are.
/// </summary>
internal sealed class InlineRun
{
    private readonly List<(string Text, TextSpan Look)> pieces = [];
    private readonly Stack<string> links = new();
    private TextSpan? pendingSpace;
    private bool atLineStart = true;

    public int Bold { get; set; }
    public bool Preformatted { get; set; }

    /// <summary>A run for a block nested in this one: it starts empty but keeps the bold and link around it.</summary>
    public InlineRun Nested()
    {
        var nested = new InlineRun { Bold = Bold, Preformatted = Preformatted };
        foreach (var link in links.Reverse())
            nested.links.Push(link);
        return nested;
    }

    public void PushLink(string href) => links.Push(href);
    public void PopLink() => links.Pop();

    private TextSpan Look => new(0, 0, Bold: Bold > 0, Link: links.Count > 0 ? links.Peek() : null);

    public void Text(string raw)
    {
        if (Preformatted)
        {
            Append(raw.Replace("\r\n", "\n").Replace('\r', '\n'));
            atLineStart = raw.EndsWith('\n');
            return;
        }
        var text = new StringBuilder();
        foreach (var c in raw)
        {
            if (c is ' ' or '\t' or '\n' or '\r' or '\f')
            {
                if (!atLineStart && pendingSpace is null)
                {
                    Append(text.ToString());
                    text.Clear();
                    pendingSpace = Look;
                }
                continue;
            }
            if (pendingSpace is { } space)
            {
                pieces.Add((" ", space));
                pendingSpace = null;
            }
            atLineStart = false;
            text.Append(c);
        }
        Append(text.ToString());
    }

    public void LineBreak()
    {
        pendingSpace = null;
        Append("\n");
        atLineStart = true;
    }

    /// <summary>The gathered text without the white space at its ends; null when there is nothing to show.</summary>
    public RichText? Take()
    {
        var builder = new RichTextBuilder();
        var end = pieces.Count;
        while (end > 0 && pieces[end - 1].Text.Trim().Length == 0)
            end--;
        for (var i = 0; i < end; i++)
            builder.Append(i == end - 1 ? pieces[i].Text.TrimEnd() : pieces[i].Text, pieces[i].Look);
        pieces.Clear();
        pendingSpace = null;
        atLineStart = true;
        var text = builder.Build();
        return text.Text.Length == 0 ? null : text;
    }

    private void Append(string text)
    {
        if (text.Length > 0)
            pieces.Add((text, Look));
    }
}
