/*
 * Gives six shared screen records the templates they need to be shown in portrait and in
 * landscape. Install pairs each record with a factory that closes over it and over the records its
 * screen works with, and Templates runs that factory once per orientation. A screen's template
 * thus receives the very record it is stored on.
 */
using Feltrise.Screens.Account.Championship;
using Feltrise.Screens.Competitions.Bracket;
using Feltrise.Screens.Competitions.GoldBags;
using Feltrise.Screens.Competitions.Tournaments;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions;

/// <summary>
/// The screens of gold bags and tournaments: details, ranking, bracket, waiting room and the championship form.
/// <see cref="Install"/> gives their records the templates for both orientations.
/// </summary>
public static class LeagueScreens
{
    public static void Install()
    {
        var player = MatchScreens.Player;
        var goldBag = CompetitionRecords.GoldBagDetails;
        Templates(goldBag, o => GoldBagDetailsView.Template(o, goldBag));
        var ranking = CompetitionRecords.GoldBagRanking;
        Templates(ranking, o => GoldBagRankingView.Template(o, ranking, player));
        var bracket = CompetitionRecords.Bracket;
        Templates(bracket, o => TournamentBracketView.Template(o, bracket, player));
        var form = CompetitionRecords.InsDialog;
        Templates(form, o => InsDialogView.Template(o, form));
        var waiting = CompetitionRecords.WaitingRoom;
        Templates(waiting, o => WaitingRoomView.Template(o, waiting, CompetitionRecords.Matchmaking));
        var details = CompetitionRecords.TournamentDetails;
        // Built once, outside the factory, so both orientations of the details screen share it;
        // form and waiting are the same objects that got their templates above.
        var records = new TournamentDetailsRecords(details, form, CompetitionRecords.CodeDialog, waiting, CompetitionRecords.Matchmaking,
            CompetitionRecords.PaymentPage);
        Templates(details, o => TournamentDetailsView.Template(o, records));
    }

    /// <summary>
    /// The factory runs here, twice and at once, so whatever it captures must be set before this
    /// call.
    /// </summary>
    private static void Templates<T>(ExtendedViewController<T> record, Func<Orientation, IViewTemplate<ViewBehaviour<T>>> template)
    {
        record.PortraitViewTemplate = template(Orientation.Portrait);
        record.LandscapeViewTemplate = template(Orientation.Landscape);
    }
}
