namespace Feltrise.Engine.Text;

/// <summary>
/// A text as it shows: the characters without their tags, covered end to end by <see cref="Spans"/>. Character
/// indices (carets, hit tests) count in <see cref="Text"/>.
/// </summary>
public sealed class RichText
{
    /// <summary>What stands for a sprite in <see cref="Text"/>.</summary>
    public const char SpriteCharacter = '\uFFFC';

    public static RichText Empty { get; } = new("", []);

    public RichText(string text, IReadOnlyList<TextSpan> spans)
    {
        Text = text;
        Spans = spans;
    }

    public string Text { get; }
    public IReadOnlyList<TextSpan> Spans { get; }

    /// <summary>The text as it stands, tags and all.</summary>
    public static RichText Plain(string text) => text.Length == 0 ? Empty : new(text, [new TextSpan(0, text.Length)]);

    /// <summary>Reads the color, link, sprite and bold tags; anything malformed or unknown stays as written.</summary>
    public static RichText Parse(string source) => RichTextParser.Parse(source);

    /// <summary>The span that holds a character; the last span for the end of the text.</summary>
    public int SpanAt(int index)
    {
        for (var i = 0; i < Spans.Count; i++)
            if (index < Spans[i].End)
                return i;
        return Spans.Count - 1;
    }

    public override string ToString() => Text;
}
