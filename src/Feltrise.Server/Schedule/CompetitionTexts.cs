/*
 * Words the refusals, notices and round names of gold bags and tournaments in Spanish, English or
 * French. Each method extends Texts and hands its three wordings to Pick, which chooses by the
 * language of that Texts. Nothing is looked up or stored, so a message meant for another player
 * needs a Texts in that player's language. Names of competitions and rivals are inserted as the
 * caller passes them.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;

namespace Feltrise.Server.Schedule;

/// <summary>The messages of gold bags and tournaments, in the request's language.</summary>
public static class CompetitionTexts
{
    /// <summary>
    /// English is the fallback for a language that is neither Spanish nor French. The order of
    /// arguments is Spanish, English, French; since all three are plain strings, a swapped pair
    /// compiles and shows the wrong language.
    /// </summary>
    private static string Pick(this Texts texts, string es, string en, string fr) =>
        texts.Lang switch { Lang.Es => es, Lang.Fr => fr, _ => en };

    public static string BagNotFound(this Texts t) => t.Pick("Esa bolsa no existe.", "That gold bag does not exist.", "Ce sac d'or n'existe pas.");
    public static string BagInscriptionClosed(this Texts t) => t.Pick("La inscripción de esta bolsa está cerrada.", "This gold bag's inscription is closed.", "L'inscription à ce sac d'or est fermée.");
    public static string BagFull(this Texts t) => t.Pick("Esta bolsa está completa.", "This gold bag is full.", "Ce sac d'or est complet.");
    public static string NotInscribed(this Texts t) => t.Pick("No estás inscrito.", "You are not inscribed.", "Vous n'êtes pas inscrit.");
    public static string LeagueNotRunning(this Texts t) => t.Pick("La liga no está en juego.", "The league is not running.", "La ligue n'est pas en cours.");
    public static string WrongInstance(this Texts t) => t.Pick("Esa liga ya ha terminado.", "That league is over.", "Cette ligue est terminée.");
    public static string TournamentNotFound(this Texts t) => t.Pick("Ese torneo no existe.", "That tournament does not exist.", "Ce tournoi n'existe pas.");
    public static string TournamentInscriptionClosed(this Texts t) => t.Pick("La inscripción de este torneo está cerrada.", "This tournament's inscription is closed.", "L'inscription à ce tournoi est fermée.");
    public static string TournamentFull(this Texts t) => t.Pick("Este torneo está completo.", "This tournament is full.", "Ce tournoi est complet.");
    public static string WrongCode(this Texts t) => t.Pick("El código no es válido.", "The code is not valid.", "Le code n'est pas valide.");
    public static string NoTournamentForCode(this Texts t) => t.Pick("Ese código no abre ningún torneo.", "That code opens no tournament.", "Ce code n'ouvre aucun tournoi.");
    public static string ChampionshipNeedsForm(this Texts t) => t.Pick("Este campeonato pide tus datos.", "This championship needs your details.", "Ce championnat demande vos données.");
    public static string AlreadyInscribed(this Texts t) => t.Pick("Ya estás inscrito.", "You are already inscribed.", "Vous êtes déjà inscrit.");
    /// <summary>
    /// The age is written out in the English and French wordings, apart from
    /// ChampionshipForm.Adult, so a change to that constant has to be carried over here by hand.
    /// </summary>
    public static string UnderAge(this Texts t) => t.Pick("Hay que ser mayor de edad.", "You must be 18 or over.", "Vous devez avoir 18 ans ou plus.");
    public static string NoMatchToPlay(this Texts t) => t.Pick("No tienes ninguna partida que jugar en este torneo.", "You have no match to play in this tournament.", "Vous n'avez aucun match à jouer dans ce tournoi.");
    public static string MatchNotReady(this Texts t) => t.Pick("Tu partida aún no está lista.", "Your match is not ready yet.", "Votre match n'est pas encore prêt.");
    public static string LagNotOpen(this Texts t) => t.Pick("Este cruce no tiene tiro de salida abierto.", "This encounter has no lag open.", "Cette rencontre n'a pas de lag ouvert.");
    public static string NotTheLagWinner(this Texts t) => t.Pick("Solo el ganador del tiro de salida elige.", "Only the lag's winner chooses.", "Seul le gagnant du lag choisit.");
    /// <summary>
    /// Addressed to the player who stayed, whereas GoesThrough names no reason for the advance.
    /// </summary>
    public static string WonByWalkover(this Texts t) => t.Pick("Tu rival no se presentó: pasas de ronda.", "Your rival did not come: you go through.", "Votre adversaire n'est pas venu : vous passez au tour suivant.");
    public static string EncounterDecided(this Texts t) => t.Pick("Este cruce ya está decidido.", "This encounter is already decided.", "Cette rencontre est déjà décidée.");
    public static string StreamNotFound(this Texts t) => t.Pick("Esa partida no se está jugando.", "That match is not being played.", "Ce match n'est pas en cours.");

    /// <summary>
    /// Names a round by its distance from the final, so the same name fits brackets of different
    /// depth: in a bracket of four rounds, round 0 has fromEnd 3 and round 3 has fromEnd 0. From 3
    /// upwards the number is 2 &lt;&lt; fromEnd, the places in that round: 3 gives 16 and 4 gives
    /// 32. The consolation flag is tested first, because the third-place match comes with fromEnd 0
    /// and would otherwise be called the final.
    /// </summary>
    public static string Round(this Texts t, int fromEnd, bool consolation) => consolation
        ? t.Pick("Tercer puesto", "Third place", "Troisième place")
        : fromEnd switch
        {
            0 => t.Pick("Final", "Final", "Finale"),
            1 => t.Pick("Semifinales", "Semi-finals", "Demi-finales"),
            2 => t.Pick("Cuartos de final", "Quarter-finals", "Quarts de finale"),
            _ => t.Pick($"Ronda de {2 << fromEnd}", $"Round of {2 << fromEnd}", $"{2 << fromEnd}es de finale"),
        };

    /// <summary>
    /// Pick translates only the sentence around the name, so the caller passes the tournament's
    /// name already in the reader's language.
    /// </summary>
    public static string MatchNear(this Texts t, string tournament) =>
        t.Pick($"Tu partida de {tournament} está a punto de empezar.", $"Your {tournament} match is about to start.", $"Votre match de {tournament} va commencer.");
    /// <summary>
    /// Gives neither place nor prize, so one sentence serves those who won something and those who
    /// did not.
    /// </summary>
    public static string BagPaid(this Texts t, string bag) =>
        t.Pick($"{bag} ha terminado: ya tienes tu resultado.", $"{bag} has ended: your result is in.", $"{bag} est terminé : votre résultat est là.");
    /// <summary>
    /// States the refund as done, so it is true only for a player whose fee goes back together with
    /// the cancellation.
    /// </summary>
    public static string TournamentCancelled(this Texts t, string tournament) =>
        t.Pick($"{tournament} se ha cancelado por falta de jugadores: te hemos devuelto la inscripción.", $"{tournament} was cancelled for lack of players: your fee is refunded.", $"{tournament} est annulé faute de joueurs : votre inscription est remboursée.");
    public static string Eliminated(this Texts t, string rival) => t.Pick($"Eliminado por {rival}.", $"Knocked out by {rival}.", $"Éliminé par {rival}.");
    public static string GoesThrough(this Texts t) => t.Pick("Pasas a la siguiente ronda.", "You go through to the next round.", "Vous passez au tour suivant.");
}
