using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>What the details sheets of gold bags and tournaments are made of: the heading, the figures and the date lines.</summary>
public static class DetailsParts
{
    /// <summary>The picture (over a ball badge), the name and the description.</summary>
    public static Row Heading(int ball, out RemoteImage icon, out Label name, out Label description)
    {
        var top = new Row(spacing: 14) { ChildAlignment = Alignment.UpperLeft };
        var picture = new Element("Picture") { PreferredWidth = 64, PreferredHeight = 64, MinWidth = 64 };
        picture.Add(new BallBadge(ball).Stretch());
        picture.Add(icon = new PictureTile());
        icon.Stretch();
        top.Add(picture);
        var words = new Column(spacing: 4, padding: new Padding(0, 4, 0, 0)) { FlexibleWidth = 1 };
        words.Add(name = new Label("", TextStyles.Heading) { Overflow = TextOverflow.Ellipsis, RichText = false });
        words.Add(description = new Label("", TextStyles.Secondary) { RichText = false });
        top.Add(words);
        return top;
    }

    /// <summary>A figure under its caption: a term with named parameters.</summary>
    public static Column Figure(string caption, string term, out TermLabel value, params string[] parameters)
    {
        var figure = new Column(spacing: 2) { FlexibleWidth = 0 };
        figure.Add(new Label(Texts.Get(caption), TextStyles.Caption) { Wrap = false });
        figure.Add(value = new TermLabel(term, TextStyles.Figure, parameters) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 12 });
        return figure;
    }

    /// <summary>
    /// A row of figures: at their own widths in a wide window; in a narrow one as equal columns across the sheet,
    /// where a column each would leave the sheet tall and mostly empty.
    /// </summary>
    public static Element Figures(Orientation orientation, params Element[] figures)
    {
        var narrow = orientation == Orientation.Portrait;
        var row = new Row(spacing: narrow ? 16 : 28) { ChildAlignment = Alignment.UpperLeft };
        foreach (var figure in figures)
        {
            if (narrow)
                (figure.FlexibleWidth, figure.PreferredWidth) = (1, 0);
            row.Add(figure);
        }
        return row;
    }

    /// <summary>
    /// A date line on a raised band: what comes next over the time left, and the line's button at the right end.
    /// </summary>
    public static Panel DateBand(out Label state, out Label date, Element? button = null)
    {
        var band = new Panel("Dates")
        {
            Fill = Theme.Raised,
            CornerRadius = Theme.ControlRadius,
            FitHeight = true,
            MinHeight = 64,
            Layout = new LinearLayout(0) { Spacing = 12, Padding = new Padding(16, 10), ChildAlignment = Alignment.MiddleLeft },
        };
        var words = new Column(spacing: 2) { FlexibleWidth = 1 };
        words.Add(state = new Label("", TextStyles.Label) { Overflow = TextOverflow.Ellipsis, RichText = false });
        words.Add(date = new Label("", TextStyles.Subheading) { Wrap = false, RichText = false });
        band.Add(words);
        if (button is not null)
            band.Add(button);
        return band;
    }
}
