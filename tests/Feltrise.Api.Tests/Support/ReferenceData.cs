/*
 * Sets up the static reference data that the models read: the constructor clears it and, unless
 * told not to, parses Details, which fills the static lists as a side effect, the parsed object
 * itself being dropped. Disposal resets them to fixed defaults, not to the values found before. As
 * this state is static, scopes that overlap would overwrite each other.
 */
using Feltrise.Api.Models;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Tests;

/// <summary>Installs a small set of countries and levels, as reading the app details would, and puts them back.</summary>
public sealed class ReferenceData : IDisposable
{
    public const string Details = """
        {
          "id": 1, "min_app_version": "1.2.0", "download_url": "http://127.0.0.1:5310/download",
          "timestamp": "2026-12-29T12:00:00Z",
          "countries": [
            { "id": 724, "es_name": "España", "en_name": "Spain", "fr_name": "Espagne" },
            { "id": 250, "es_name": "Francia", "en_name": "France", "fr_name": "France" }
          ],
          "levels": [
            { "id": 1, "es_name": "Novato", "en_name": "Rookie", "fr_name": "Débutant", "number": 0 },
            { "id": 2, "es_name": "Medio", "en_name": "Regular", "fr_name": "Habitué", "number": 1 },
            { "id": 3, "es_name": "Experto", "en_name": "Expert", "fr_name": "Expert", "number": 2 }
          ],
          "currency": "€"
        }
        """;

    public ReferenceData(bool install = true)
    {
        Reset();
        if (install)
            JToken.Parse(Details).ToObject<IGameDetails>();
    }

    /// <summary>
    /// Throws unless the countries are installed, since exactly one must have this id.
    /// </summary>
    public static ICountry Spain => ICountry.AllowedCountries.Single(c => c.Id == 724);

    public void Dispose() => Reset();

    private static void Reset()
    {
        ICountry.AllowedCountries = [];
        ICountry.Unknown = null;
        ILevel.AllowedLevels = [];
        ICurrency.Exchange = ExchangeType.dollar;
        ServerTime.Timestamp = DateTime.MinValue;
    }
}
