using System.Globalization;
using AngleSharp.Dom;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Element = Feltrise.Engine.Ui.Element;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// Turns a parsed page into the engine's widgets: a column of blocks (headings, paragraphs, lists, tables, rules and
/// form controls) whose inline text keeps bold and links. Scripts and styles are left out entirely; the page's own
/// styling is not read: the caller's theme decides the look.
/// </summary>
internal sealed partial class PageRenderer(PageLook look, IPageHost host)
{
    /// <summary>The widest the text runs, so that lines stay readable in a wide window.</summary>
    public const float ReadingWidth = 760;

    private static readonly HashSet<string> Skipped =
    [
        "script", "style", "template", "head", "title", "meta", "link", "base", "iframe", "frame", "frameset", "object",
        "embed", "applet", "svg", "math", "canvas", "audio", "video", "source", "track", "map", "area", "dialog",
        "datalist", "noembed", "noframes",
    ];

    private static readonly HashSet<string> Blocks =
    [
        "html", "body", "p", "div", "section", "article", "main", "header", "footer", "nav", "aside", "blockquote",
        "address", "center", "figure", "figcaption", "details", "summary", "fieldset", "legend", "dl", "dt", "dd", "li",
        "caption", "hgroup", "search", "menu",
    ];

    /// <summary>Where blocks go, the inline text being gathered, its style, and the form controls belong to.</summary>
    private sealed record Flow(Element Container, InlineRun Run, TextStyle Style, PageForm? Form)
    {
        public Flow Nested(Element? container = null, TextStyle? style = null) =>
            this with { Container = container ?? Container, Run = Run.Nested(), Style = style ?? Style };
    }

    public Column Render(IDocument document)
    {
        var page = new Column(spacing: 12, padding: new Padding(24, 20, 24, 32), name: "Page")
        {
            PreferredWidth = ReadingWidth,
            FlexibleWidth = 0,
            MinWidth = 0,
        };
        if (document.Body is { } body)
        {
            var flow = new Flow(page, new InlineRun(), look.Body, null);
            Walk(body, flow);
            Flush(flow);
        }
        return page;
    }

    private void Walk(INode parent, Flow flow)
    {
        foreach (var node in parent.ChildNodes)
        {
            if (node is IText text)
                flow.Run.Text(text.Data);
            else if (node is IElement element)
                Visit(element, flow);
        }
    }

    private void Visit(IElement element, Flow flow)
    {
        var name = element.LocalName;
        if (Skipped.Contains(name) || element.HasAttribute("hidden"))
            return;
        switch (name)
        {
            case "br":
                flow.Run.LineBreak();
                return;
            case "b" or "strong":
                flow.Run.Bold++;
                Walk(element, flow);
                flow.Run.Bold--;
                return;
            case "a":
                Link(element, flow);
                return;
            case "h1" or "h2" or "h3" or "h4" or "h5" or "h6":
                Flush(flow);
                // A heading after other blocks opens a new section: more room above it than between paragraphs.
                if (flow.Container.Children.Count > 0)
                    flow.Container.Add(new Element("Gap") { PreferredHeight = 8 });
                Block(element, flow, look.Heading(name[1] - '0'));
                return;
            case "pre":
                Flush(flow);
                var pre = flow.Nested();
                pre.Run.Preformatted = true;
                Walk(element, pre);
                Flush(pre);
                return;
            case "hr":
                Flush(flow);
                flow.Container.Add(look.Rule());
                return;
            case "ul" or "ol":
                Flush(flow);
                flow.Container.Add(List(element, flow));
                return;
            case "table":
                Flush(flow);
                flow.Container.Add(Table(element, flow));
                return;
            case "img":
                Picture(element, flow);
                return;
            case "form":
                Form(element, flow);
                return;
            case "input" or "textarea" or "select" or "button":
                Control(element, flow);
                return;
        }
        if (Blocks.Contains(name))
            Block(element, flow, null);
        else
            Walk(element, flow);
    }

    private void Link(IElement element, Flow flow)
    {
        if (element.GetAttribute("href") is not { } href)
        {
            Walk(element, flow);
            return;
        }
        flow.Run.PushLink(href);
        Walk(element, flow);
        flow.Run.PopLink();
    }

    private void Block(IElement element, Flow flow, TextStyle? style)
    {
        Flush(flow);
        var inner = flow.Nested(style: style);
        Walk(element, inner);
        Flush(inner);
    }

    private void Picture(IElement element, Flow flow)
    {
        if (element.GetAttribute("src") is not { Length: > 0 } source)
            return;
        Flush(flow);
        var picture = new PagePicture(source, Size(element, "width"), Size(element, "height"));
        // In a row of its own it keeps its width and sits at the left, as on the page, instead of filling the column.
        flow.Container.Add(new Row(alignment: Alignment.UpperLeft, name: "Picture") { picture });
        host.LoadPicture(picture);
    }

    private static float? Size(IElement element, string attribute) =>
        float.TryParse(element.GetAttribute(attribute), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0
            ? Math.Min(value, 4096)
            : null;

    /// <summary>Ends the paragraph being gathered, adding it when it holds any text.</summary>
    private void Flush(Flow flow)
    {
        if (flow.Run.Take() is not { } text)
            return;
        var paragraph = look.Paragraph(text, flow.Style);
        paragraph.LinkClicked += host.FollowLink;
        flow.Container.Add(paragraph);
    }
}
