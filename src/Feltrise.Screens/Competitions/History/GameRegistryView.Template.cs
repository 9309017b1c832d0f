using Feltrise.Api.Models;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.History;

public sealed partial class GameRegistryView
{
    public const float RowHeight = 76;

    /// <summary>
    /// The game's picture, its description over its id and date, and the outcome at the right end; the whole row is
    /// the button. Cash and token rows differ only by the colour of the amount.
    /// </summary>
    public static ItemTemplate<GameRegistryView> Template(CurrencyType currency) => ItemTemplate.Build<GameRegistryView>(view =>
    {
        view.matchDetailsView = CompetitionRecords.MatchDetails;
        var row = RegistryRow.Button(view.RequestMatchDetails, out view.icon);
        var words = RegistryRow.Words(row, out view.descriptionLabel);
        var line = new Row(spacing: 8);
        words.Add(line);
        line.Add(view.idLabel = RegistryRow.Quiet());
        line.Add(view.creationDateLabel = RegistryRow.Quiet());
        row.Add(view.currencyLayout = RegistryRow.Amount(currency, out view.outcomeLabel, out view.currencyLabel));
        return row;
    });
}

/// <summary>The parts that the game and money history rows share.</summary>
public static class RegistryRow
{
    /// <summary>A row that is a button, for rows that open something.</summary>
    public static Button Button(Action onClick, out RemoteImage icon) =>
        Frame(new Button(onClick, "Registry") { Colors = StateColors.From(Theme.Surface), CornerRadius = Theme.ControlRadius }, out icon);

    /// <summary>A row that only shows.</summary>
    public static Panel Plain(out RemoteImage icon) =>
        Frame(new Panel("Registry") { Fill = Theme.Surface, CornerRadius = Theme.ControlRadius }, out icon);

    private static T Frame<T>(T row, out RemoteImage icon) where T : Element
    {
        row.Layout = new LinearLayout(0) { Spacing = 14, Padding = new Padding(14, 10), ChildAlignment = Alignment.MiddleLeft };
        var picture = new Panel("Picture") { Fill = Theme.Raised, CornerRadius = 10, PreferredWidth = 48, PreferredHeight = 48 };
        picture.Add(icon = new RemoteImage(FallbackPicture.Cell) { PictureFit = ImageFit.Cover });
        icon.Stretch();
        row.Add(picture);
        return row;
    }

    public static Column Words(Element row, out Label title)
    {
        var words = new Column(spacing: 4) { FlexibleWidth = 1 };
        row.Add(words);
        words.Add(title = new Label("", TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false });
        return words;
    }

    public static Label Quiet() => new("", TextStyles.Secondary) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false };

    /// <summary>The amount then the currency's icon, in the currency's colour.</summary>
    public static Row Amount(CurrencyType currency, out Label amount, out Label sprite)
    {
        var colour = currency == CurrencyType.tokens ? Theme.Tokens : Theme.Accent;
        var layout = new Row(spacing: 6) { Name = "Amount", FlexibleWidth = 0, ChildAlignment = Alignment.MiddleRight };
        layout.Add(amount = new Label("", TextStyles.Figure with { Color = colour }) { Wrap = false, RichText = false });
        layout.Add(sprite = new Label("", TextStyles.Figure with { Color = colour }) { Wrap = false });
        return layout;
    }
}
