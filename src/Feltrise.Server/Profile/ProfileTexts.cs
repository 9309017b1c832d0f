/*
 * Holds the profile messages in Spanish, English and French as extensions of Texts, each choosing
 * its wording through Pick. ProfileRoutes puts most of them into a Refusal when it rejects an
 * update.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;

namespace Feltrise.Server.Profile;

/// <summary>What the profile calls tell the player, in the request's language.</summary>
public static class ProfileTexts
{
    /// <summary>
    /// Any language other than Spanish or French falls back to English. The three strings share one
    /// type, so a call with them out of order still compiles and shows the wrong language.
    /// </summary>
    private static string Pick(this Texts texts, string es, string en, string fr) =>
        texts.Lang switch { Lang.Es => es, Lang.Fr => fr, _ => en };

    public static string NicknameTaken(this Texts texts) => texts.Pick(
        "Ese apodo ya lo usa otro jugador.", "Another player already uses that nickname.", "Un autre joueur utilise déjà ce pseudo.");

    /// <summary>
    /// The 6 to 12 here repeats the pattern in ProfileRoutes; change both together.
    /// </summary>
    public static string NicknameRule(this Texts texts) => texts.Pick(
        "El apodo lleva de 6 a 12 letras o cifras, sin espacios ni acentos.",
        "A nickname has 6 to 12 letters or digits, without spaces or accents.",
        "Un pseudo compte 6 à 12 lettres ou chiffres, sans espaces ni accents.");

    public static string UnknownCountry(this Texts texts) => texts.Pick(
        "Ese país no está en la lista.", "That country is not on the list.", "Ce pays n'est pas dans la liste.");

    /// <summary>
    /// The limits are written out by hand and mirror PictureUpload.MaxBytes (768 * 1024) and
    /// MaxSide (2048), so they must follow those constants.
    /// </summary>
    public static string NotAPicture(this Texts texts) => texts.Pick(
        "La imagen no se puede usar: debe ser una foto JPEG o PNG de menos de 768 KB y 2048 píxeles por lado.",
        "That picture cannot be used: it must be a JPEG or PNG photo under 768 KB and 2048 pixels a side.",
        "Cette image ne peut pas être utilisée : il faut une photo JPEG ou PNG de moins de 768 Ko et 2048 pixels de côté.");

    public static string NothingToChange(this Texts texts) => texts.Pick(
        "No hay nada que cambiar.", "There is nothing to change.", "Il n'y a rien à changer.");

    public static string AccountDeleted(this Texts texts) => texts.Pick(
        "Tu cuenta se ha eliminado.", "Your account has been deleted.", "Votre compte a été supprimé.");
}
