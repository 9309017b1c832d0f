/*
 * Paints a one-line text field and works out the sideways scroll that keeps its caret visible. The
 * layouts of the shown text and the placeholder are built on first use and kept until DropLayouts
 * discards both, as a new style or changed text does. Caret moves, edits and horizontal placement
 * run KeepCaretInView, which sets the scroll; OnDraw only reads it, through TextOrigin. Caret and
 * selection are indices into the real text, so they go through ToShown before the layout sees
 * them.
 */
using System.Numerics;
using Feltrise.Engine.Text;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

// How the field looks, and the sideways scroll that keeps the caret in view.
public partial class TextInput
{
    private const float CaretWidth = 1.5f;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly TextDrawOptions drawOptions = new();
    private TextStyle style = new(16, color: new SKColor(0xF2, 0xF6, 0xFA));
    private TextLayout? layout;
    private TextLayout? placeholderLayout;
    private float scroll;

    public TextStyle Style { get => style; set { style = value; DropLayouts(); } }

    public SKColor PlaceholderColor { get; set; } = new(0x93, 0xA6, 0xBA);
    public SKColor Fill { get; set; } = new(0x15, 0x21, 0x30);
    public SKColor Border { get; set; } = new(0x2B, 0x40, 0x59);
    public SKColor HoverBorder { get; set; } = new(0x3D, 0x5A, 0x7A);
    public SKColor FocusBorder { get; set; } = new(0x22, 0xC5, 0x8B);
    public SKColor SelectionColor { get; set; } = new(0x22, 0xC5, 0x8B, 0x59);
    public float CornerRadius { get; set; } = 12;

    /// <summary>Space between the box's sides and the text.</summary>
    public float TextInset { get; set; } = 12;

    /// <summary>How far the text is moved left so that the caret stays in view.</summary>
    public float ScrollOffset => scroll;

    /// <summary>What the field shows: the text, or a dot per character when masked.</summary>
    public string ShownText => masked ? new string(MaskCharacter, CountCharacters(text)) : text;

    /// <summary>The shown text laid out on one line.</summary>
    public TextLayout ShownLayout => layout ??= TextLayout.Create(ShownText, new TextLayoutOptions { Style = style, Wrap = false });

    private TextLayout PlaceholderLayout => placeholderLayout ??=
        TextLayout.Create(placeholder, new TextLayoutOptions { Style = style with { Color = PlaceholderColor }, Wrap = false });

    private SKRect TextArea => new(Bounds.Left + TextInset, Bounds.Top, Bounds.Right - TextInset, Bounds.Bottom);

    /// <summary>Canvas point of the shown text's top-left corner, the scroll applied.</summary>
    private Vector2 TextOrigin => new(TextArea.Left - scroll, Bounds.Top + (Bounds.Height - ShownLayout.Height) / 2);

    /// <summary>
    /// A masked field shows one mask character per whole character, so a surrogate pair counts two
    /// in the text but one on screen: in "a😀b", index 3 becomes 2.
    /// </summary>
    private int ToShown(int index) => masked ? CountCharacters(text[..index]) : index;

    /// <summary>
    /// Inverse of ToShown. Masked, it steps over whole characters and stops at the text's end: in
    /// "a😀b", shown index 2 gives 3.
    /// </summary>
    private int ToText(int shownIndex)
    {
        if (!masked)
            return Boundary(shownIndex);
        var index = 0;
        for (var i = 0; i < shownIndex && index < text.Length; i++)
            index = After(index);
        return index;
    }

    private void KeepCaretInView()
    {
        var width = TextArea.Width;
        // Without room for text there is nothing to fit the caret into, so the scroll keeps its
        // value.
        if (width <= 0)
            return;
        var x = ShownLayout.GetCaret(ToShown(caret)).X;
        // Scrolls just far enough for the caret's full width: with width 100 and the caret at 130,
        // scroll becomes 31.5.
        if (x - scroll > width - CaretWidth)
            scroll = x - width + CaretWidth;
        if (x - scroll < 0)
            scroll = x;
        // After a deletion this pulls the text back rather than leaving a gap on the right; text
        // that fits gets scroll 0.
        scroll = Math.Clamp(scroll, 0, Math.Max(0, ShownLayout.Width + CaretWidth - width));
    }

    protected override void OnPlaced(int axis)
    {
        if (axis == 0)
            KeepCaretInView();
    }

    private void DropLayouts()
    {
        layout?.Dispose();
        placeholderLayout?.Dispose();
        // The getters rebuild only on null, so a disposed layout left here would be drawn again.
        layout = placeholderLayout = null;
        Repaint();
    }

    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var enabled = CanFocus;
        var look = enabled ? context : context.WithAlpha(context.Alpha * 0.5f);
        var box = Bounds;

        paint.Style = SKPaintStyle.Fill;
        paint.Color = look.Fade(Fill);
        canvas.DrawRoundRect(box, CornerRadius, CornerRadius, paint);
        var borderWidth = focused ? 2f : 1f;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = borderWidth;
        paint.Color = look.Fade(focused ? FocusBorder : IsHovered && enabled ? HoverBorder : Border);
        var edge = box;
        // A stroke is centred on its path; insetting by half its width keeps the border inside the
        // box.
        edge.Inflate(-borderWidth / 2, -borderWidth / 2);
        canvas.DrawRoundRect(edge, CornerRadius - borderWidth / 2, CornerRadius - borderWidth / 2, paint);

        var saved = canvas.Save();
        // Cuts scrolled text off at the insets; the restore at the end lifts the clip again.
        canvas.ClipRect(TextArea);
        var origin = TextOrigin;
        drawOptions.Alpha = look.Alpha;
        drawOptions.Density = UiRoot.Density;
        if (text.Length == 0)
            PlaceholderLayout.Draw(canvas, TextArea.Left, Bounds.Top + (Bounds.Height - PlaceholderLayout.Height) / 2, drawOptions);
        // Painted before the text so the glyphs lie on top; the layout's rectangles are shifted by
        // the scrolled origin.
        if (focused && HasSelection)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.Color = look.Fade(SelectionColor);
            foreach (var rect in ShownLayout.GetSelectionRects(ToShown(Selection.Start), ToShown(Selection.End)))
                canvas.DrawRect(SKRect.Create(rect.Left + origin.X, rect.Top + origin.Y, rect.Width, rect.Height), paint);
        }
        ShownLayout.Draw(canvas, origin.X, origin.Y, drawOptions);
        if (CaretVisible && !HasSelection)
        {
            var at = ShownLayout.GetCaret(ToShown(caret));
            paint.Style = SKPaintStyle.Fill;
            paint.Color = look.Fade(style.Color);
            canvas.DrawRect(new SKRect(origin.X + at.X, origin.Y + at.Top, origin.X + at.X + CaretWidth, origin.Y + at.Bottom), paint);
        }
        canvas.RestoreToCount(saved);
    }
}
