/*
 * Lays out a titled card with three captioned figures and keeps their value labels for later
 * updates. The constructor leaves the values empty; ProfileView calls Show with the cash or token
 * statistics when the player is set and whenever those statistics change. The win rate comes from
 * ProfileView, which guards the division when there are no matches.
 */
using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Screens.Account.Profile;

/// <summary>One kind of match in three figures: the level's badge, the win rate and the number of matches.</summary>
public sealed class StatisticsBlock : Card
{
    private readonly Label levelLabel;
    private readonly Label winRateLabel;
    private readonly Label matchesLabel;

    public StatisticsBlock(string titleTerm, SKColor accent) : base(spacing: 12, padding: new Padding(20, 16))
    {
        Name = titleTerm;
        FitHeight = true;
        FlexibleWidth = 1;
        PreferredWidth = 0;
        Add(new Label(Texts.Get(titleTerm), TextStyles.Subheading with { Color = accent }) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 12 });
        var figures = new Row(spacing: 8);
        figures.Add(Figure("Profile/Level", out levelLabel));
        figures.Add(Figure("Profile/Win Rate", out winRateLabel));
        figures.Add(Figure("Profile/Matches", out matchesLabel));
        // Show writes the level as sprite text, which this label can draw only with the icon sheet
        // attached.
        levelLabel.Sprites = SpriteSheet.Icons;
        Add(figures);
    }

    /// <summary>Fills the three figures; none yet shows zeros.</summary>
    public void Show(IStatistics? statistics)
    {
        // The badge has no zero form: missing statistics or a missing level leave it blank, while
        // the other two figures fall back to zero.
        levelLabel.Text = statistics?.Level is { } level ? level.ToSpriteAsset() : "";
        // One win in 4 matches gives 0.25, shown as 25 % in the culture's own format.
        winRateLabel.Text = ProfileView.WinRate(statistics);
        matchesLabel.Text = string.Format(CultureInfo.CurrentCulture, "{0}", statistics?.Matches ?? 0);
    }

    /// <summary>
    /// Puts the value above its caption and hands the value label out, so that the constructor can
    /// store it in a readonly field.
    /// </summary>
    private static Column Figure(string captionTerm, out Label value)
    {
        var column = new Column(spacing: 4) { FlexibleWidth = 1, PreferredWidth = 0, FitHeight = true };
        column.Add(value = new Label("", TextStyles.Figure) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 12 });
        column.Add(new Label(Texts.Get(captionTerm), TextStyles.Caption) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 10 });
        return column;
    }
}
