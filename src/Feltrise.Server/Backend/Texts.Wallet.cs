namespace Feltrise.Server.Backend;

// The wallet's messages: deposits, the payment page, billing data and withdrawals.
public sealed partial class Texts
{
    public string MoneyNeedsPlayer => Pick("Verifica tu correo para usar dinero.", "Verify your e-mail to use cash.", "Vérifiez votre e-mail pour utiliser de l'argent.");
    public string OfferNotFound => Pick("Esa oferta no existe.", "That offer does not exist.", "Cette offre n'existe pas.");
    public string NeedsBillingData => Pick("Primero guarda tus datos de facturación.", "Save your billing data first.", "Enregistrez d'abord vos données de facturation.");
    public string UnderAge => Pick("Debes ser mayor de 18 años.", "You must be 18 or older.", "Vous devez avoir 18 ans ou plus.");
    public string PictureRefused => Pick("La foto del documento no es una imagen válida.", "The document photo is not a valid picture.", "La photo du document n'est pas une image valide.");
    public string PictureTooLarge => Pick("La foto del documento es demasiado grande.", "The document photo is too large.", "La photo du document est trop grande.");
    public string CountryNotFound => Pick("Ese país no está en la lista.", "That country is not in the list.", "Ce pays n'est pas dans la liste.");

    public string BelowMinimum(string minimum) =>
        Pick($"La retirada mínima es {minimum}.", $"The smallest withdrawal is {minimum}.", $"Le retrait minimum est de {minimum}.");

    public string AboveAvailable(string available) =>
        Pick($"Solo puedes retirar {available}.", $"You can withdraw {available} at most.", $"Vous pouvez retirer {available} au plus.");

    // The payment page.
    public string PaymentTitle => Pick("Pago de prueba", "Test payment", "Paiement de test");
    public string PaymentNotice => Pick(
        "Esta página sustituye a una pasarela de pago en este servidor local. No se mueve dinero real: Pagar solo suma el importe a tu saldo del juego.",
        "This page stands in for a payment provider on this local server. No real money moves: Pay only adds the amount to your game balance.",
        "Cette page remplace un prestataire de paiement sur ce serveur local. Aucun argent réel ne circule : Payer ajoute seulement le montant à votre solde de jeu.");
    public string PaymentAmount => Pick("Importe", "Amount", "Montant");
    public string PaymentChampionship => Pick("Inscripción al campeonato", "Championship entry", "Inscription au championnat");
    public string PaymentBonus => Pick("Regalo", "Bonus", "Bonus");
    public string Pay => Pick("Pagar", "Pay", "Payer");
    public string Cancel => Pick("Cancelar", "Cancel", "Annuler");
    public string PaymentUnknown => Pick("Este pago no existe.", "This payment does not exist.", "Ce paiement n'existe pas.");
}
