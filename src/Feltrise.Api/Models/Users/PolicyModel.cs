using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>Withdrawal limits, in the cash currency.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IPolicy, PolicyModel>))]
public interface IPolicy : IPropertyNotifier
{
    /// <summary>The most that may be withdrawn now.</summary>
    double Max { get; }

    /// <summary>The least amount of one withdrawal.</summary>
    double Min { get; }

    /// <summary>The part of the cash balance held back from withdrawal.</summary>
    double Detained { get; }
}

public class PolicyModel : BaseModel, IPolicy
{
    private double max;
    private double min;
    private double detained;

    [JsonProperty("withdrawal")] public double Max { get => max; set => SetField(ref max, value); }
    [JsonProperty("min_withdrawal")] public double Min { get => min; set => SetField(ref min, value); }
    [JsonProperty("bonus")] public double Detained { get => detained; set => SetField(ref detained, value); }
}
