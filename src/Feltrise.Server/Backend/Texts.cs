using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;

namespace Feltrise.Server.Backend;

/// <summary>The server's messages in the request's language.</summary>
public sealed partial class Texts(Lang lang)
{
    public Lang Lang => lang;

    private string Pick(string es, string en, string fr) => lang switch { Lang.Es => es, Lang.Fr => fr, _ => en };

    public string MissingField(string name) => Pick($"Falta el campo \"{name}\".", $"The field \"{name}\" is missing.", $"Le champ « {name} » manque.");
    public string MalformedField(string name) => Pick($"El campo \"{name}\" no es válido.", $"The field \"{name}\" is not valid.", $"Le champ « {name} » n'est pas valide.");
    public string NotAForm => Pick("La petición debe ser un formulario.", "The request must be a form.", "La requête doit être un formulaire.");
    public string WrongKey => Pick("Clave de API incorrecta.", "Wrong API key.", "Clé d'API incorrecte.");
    public string BadToken => Pick("La sesión no es válida o ha caducado.", "The session is not valid or has expired.", "La session n'est pas valide ou a expiré.");
    public string NoPlayerYet => Pick("Primero hay que cargar los datos del jugador.", "The player's data must be loaded first.", "Les données du joueur doivent d'abord être chargées.");
    public string RoomNotFound => Pick("Esa sala no existe.", "That room does not exist.", "Cette salle n'existe pas.");
    public string NotEnoughBalance => Pick("No tienes saldo suficiente para esta sala.", "You do not have enough balance for this room.", "Votre solde est insuffisant pour cette salle.");
    public string CashNeedsPlayer => Pick("Verifica tu correo para jugar por dinero.", "Verify your e-mail to play for cash.", "Vérifiez votre e-mail pour jouer pour de l'argent.");
    public string NoMatchYet => Pick("Buscando rival…", "Looking for a rival…", "Recherche d'un adversaire…");
    public string NotYourMatch => Pick("Esa partida no es tuya.", "That match is not yours.", "Ce match n'est pas le vôtre.");
    public string MatchClosed => Pick("Esa partida ya ha terminado.", "That match is already over.", "Ce match est déjà terminé.");
    public string NoEmail => Pick("Esta cuenta no tiene correo.", "This account has no e-mail.", "Ce compte n'a pas d'e-mail.");
    public string AlreadyVerified => Pick("Tu correo ya está verificado.", "Your e-mail is already verified.", "Votre e-mail est déjà vérifié.");

    public string Movement(MovementKind kind, string? room) => kind switch
    {
        MovementKind.NewcomerGrant => Pick("Regalo de bienvenida", "Welcome gift", "Cadeau de bienvenue"),
        MovementKind.EntryFee => Pick($"Inscripción: {room}", $"Entry fee: {room}", $"Inscription : {room}"),
        MovementKind.Prize => Pick($"Premio: {room}", $"Prize: {room}", $"Prix : {room}"),
        MovementKind.Refund => Pick($"Devolución: {room}", $"Refund: {room}", $"Remboursement : {room}"),
        MovementKind.Deposit => Pick("Recarga", "Top-up", "Recharge"),
        MovementKind.Bonus => Pick("Bono", "Bonus", "Bonus"),
        MovementKind.Withdrawal => Pick("Retirada", "Withdrawal", "Retrait"),
        _ => Pick("Comisión", "House cut", "Commission"),
    };

    public string Outcome(SeatOutcome outcome) => outcome switch
    {
        SeatOutcome.Winner => Pick("Victoria", "Win", "Victoire"),
        SeatOutcome.Loser => Pick("Derrota", "Loss", "Défaite"),
        SeatOutcome.Draw => Pick("Empate", "Draw", "Égalité"),
        SeatOutcome.Incidence => Pick("Incidencia: devuelto", "Incidence: refunded", "Incident : remboursé"),
        _ => Pick("Pendiente", "Pending", "En attente"),
    };

    public string RecentGames => Pick("Últimas partidas", "Recent games", "Dernières parties");
    public string Deposits => Pick("Recargas", "Top-ups", "Recharges");
    public string Bonuses => Pick("Ofertas con regalo", "Offers with a bonus", "Offres avec bonus");

    public string ContestPaid(string room) => Pick($"Resultado de {room}: ya tienes tu premio.", $"{room} is decided: your result is in.", $"{room} est terminé : votre résultat est là.");
    public string ContestRefunded(string room) => Pick($"{room} no se completó: te hemos devuelto la inscripción.", $"{room} did not fill: your fee is refunded.", $"{room} n'a pas été complété : votre inscription est remboursée.");
}
