/*
 * Carries the billing data that UserModel nests under billing_data and whose change notices it
 * passes on. Json.NET fills the model through its public setters, which hand the value to
 * SetField, while code holding the interface gets getters only. How a null is treated is chosen
 * key by key on the attributes, so a new property has to make that choice too.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// The player's billing data. A JSON null leaves most values as they were and a value that holds none is left out
/// when written; the name and the country take a null as none.
/// </summary>
[JsonConverter(typeof(ServiceCreationConverter<IBillingInfo, BillingInfoModel>))]
public interface IBillingInfo : IPropertyNotifier
{
    string? Name { get; }
    string? Surname { get; }

    /// <summary>Identity document number.</summary>
    string? NIC { get; }

    string? AccountNumber { get; }
    DateTime? Birthdate { get; }
    string? Address { get; }
    ICountry? Country { get; }
    string? Paypal { get; }
}

public class BillingInfoModel : BaseModel, IBillingInfo
{
    /// <summary>
    /// Json.NET applies this in both directions: a null read never reaches the setter. With a
    /// surname already held, "last_name": null keeps it, whereas "name": null clears the name.
    /// </summary>
    private const NullValueHandling Skip = NullValueHandling.Ignore;

    private string? name;
    private string? surname;
    private string? nic;
    private string? accountNumber;
    private DateTime? birthdate;
    private string? address;
    private ICountry? country;
    private string? paypal;

    [JsonProperty("name")] public string? Name { get => name; set => SetField(ref name, value); }
    [JsonProperty("last_name", NullValueHandling = Skip)] public string? Surname { get => surname; set => SetField(ref surname, value); }
    [JsonProperty("id_card", NullValueHandling = Skip)] public string? NIC { get => nic; set => SetField(ref nic, value); }
    [JsonProperty("account_number", NullValueHandling = Skip)] public string? AccountNumber { get => accountNumber; set => SetField(ref accountNumber, value); }
    /// <summary>
    /// Nullable so that an unset date stays null and its key is left out; a plain DateTime would go
    /// out as a date in year 1.
    /// </summary>
    [JsonProperty("birthdate", NullValueHandling = Skip)] public DateTime? Birthdate { get => birthdate; set => SetField(ref birthdate, value); }
    [JsonProperty("address", NullValueHandling = Skip)] public string? Address { get => address; set => SetField(ref address, value); }

    [JsonProperty("countries_id"), JsonConverter(typeof(IntCountryConverter))]
    public ICountry? Country { get => country; set => SetField(ref country, value); }

    [JsonProperty("paypal_account", NullValueHandling = Skip)] public string? Paypal { get => paypal; set => SetField(ref paypal, value); }
}
