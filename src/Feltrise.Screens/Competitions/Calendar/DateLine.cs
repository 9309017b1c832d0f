using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>
/// One line of a competition's dates: what comes next ("Starts in") and, while a countdown runs, the time left.
/// </summary>
public sealed class DateLine(Label stateLabel, Label dateLabel)
{
    public string Term { get; private set; } = "";

    /// <summary>The time left, as the countdown last wrote it; empty when nothing counts.</summary>
    public string Date => dateLabel.Text;

    /// <summary>A state without a countdown.</summary>
    public void Show(string term)
    {
        Term = term;
        stateLabel.Text = Texts.Get(term);
        dateLabel.Text = "";
        dateLabel.SetActive(false);
    }

    /// <summary>A state that counts towards <paramref name="target"/>, then runs <paramref name="end"/>.</summary>
    public void CountTo(string term, DateTime target, Action end, CancellationToken token)
    {
        Show(term);
        dateLabel.SetActive(true);
        LeagueCountdown.Start(target, left => dateLabel.Text = left.ToFriendlyString(), end, token);
    }
}
