using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Widgets;

/// <summary>A named figure on one line: the name at the left in the muted colour, the value at the right.</summary>
public class FigureRow : Row
{
    public FigureRow(string label, out Label value, string text = "") : base(spacing: 12, name: nameof(FigureRow))
    {
        Add(NameLabel = new Label(label, TextStyles.Body with { Color = Theme.MutedText })
        {
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            FlexibleWidth = 1,
        });
        Add(value = new Label(text, TextStyles.Body with { Weight = FontWeight.SemiBold })
        {
            Wrap = false,
            Alignment = Alignment.MiddleRight,
        });
        ValueLabel = value;
    }

    public Label NameLabel { get; }
    public Label ValueLabel { get; }
}
