using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// A figure under its caption, as a card shows a prize and an entry fee. The value is rich text, so that it carries
/// its currency's icon (<c>&lt;sprite=1&gt; 90.00</c>).
/// </summary>
public class Figure : Column
{
    public Figure(string caption, out Label value, string text = "", SKColor? color = null) : base(spacing: 4, name: nameof(Figure))
    {
        // A column reports itself flexible across; a figure keeps to its own width in the row it sits in.
        FlexibleWidth = 0;
        Add(CaptionLabel = new Label(caption, TextStyles.Caption) { Wrap = false, Overflow = TextOverflow.Ellipsis });
        Add(value = new Label(text, TextStyles.Figure with { Color = color ?? Theme.Text })
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 12,
        });
        ValueLabel = value;
    }

    public Label CaptionLabel { get; }
    public Label ValueLabel { get; }
}
