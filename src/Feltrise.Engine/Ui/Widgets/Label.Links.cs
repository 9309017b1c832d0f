using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Input;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

// Links: <link=ID>…</link> spans. Only a label that has links takes the pointer, so plain labels never stand
// between a button and its clicks.
public partial class Label
{
    public SKColor? LinkColor { get; set; }
    public SKColor? HoveredLinkColor { get; set; }

    /// <summary>The id of the link under the pointer, if any.</summary>
    public string? HoveredLink { get; private set; }

    /// <summary>Raised with the link's id when a link is clicked.</summary>
    public event Action<string>? LinkClicked;

    /// <summary>The id of the link drawn at a canvas point, or null.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        var layout = CurrentLayout;
        var glyph = layout.GlyphAt(ToLocal(canvasPoint) - TextOrigin);
        return glyph < 0 ? null : layout.Text.Spans[layout.Glyphs[glyph].Span].Link;
    }

    private void UpdateLinkHandler()
    {
        var hasLinks = Shown.Spans.Any(s => s.Link is not null);
        var handler = GetComponent<LinkPointer>();
        if (hasLinks && handler is null)
            AddComponent(new LinkPointer());
        else if (!hasLinks && handler is not null)
        {
            handler.Destroy();
            SetHoveredLink(null);
        }
    }

    private void SetHoveredLink(string? link)
    {
        if (HoveredLink == link)
            return;
        HoveredLink = link;
        Repaint();
    }

    /// <summary>Follows the pointer over the label's links and reports clicks on them.</summary>
    private sealed class LinkPointer : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerMoveHandler
    {
        private Label Label => (Label)SceneObject;

        public void OnPointerEnter(PointerEventData pointer) => Label.SetHoveredLink(Label.LinkAt(pointer.Position));

        public void OnPointerExit(PointerEventData pointer) => Label.SetHoveredLink(null);

        public void OnPointerMove(PointerEventData pointer) => Label.SetHoveredLink(Label.LinkAt(pointer.Position));

        public void OnPointerClick(PointerEventData pointer)
        {
            if (Label.LinkAt(pointer.Position) is { } link)
                Label.LinkClicked?.Invoke(link);
        }
    }
}
