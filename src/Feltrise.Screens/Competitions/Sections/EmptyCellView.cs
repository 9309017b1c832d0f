using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>What a category section shows while its category has no entries: a quiet line across the whole row.</summary>
public sealed class EmptyCellView : Component
{
    public static ItemTemplate<EmptyCellView> Template(string term) => ItemTemplate.Build<EmptyCellView>(_ =>
    {
        var cell = new Panel("Empty cell")
        {
            Fill = Theme.Surface.WithAlpha(0x80),
            Border = Theme.Line,
            BorderWidth = 1,
            CornerRadius = Theme.CardRadius,
            // A flexible width takes the card grid's whole row.
            FlexibleWidth = 1,
            MinHeight = 72,
            Layout = new LinearLayout(1) { Padding = new Padding(Theme.Gutter), ChildAlignment = Alignment.MiddleCenter },
        };
        cell.Add(new Label(Texts.Get(term), TextStyles.Secondary) { Alignment = Alignment.MiddleCenter });
        return cell;
    });
}
