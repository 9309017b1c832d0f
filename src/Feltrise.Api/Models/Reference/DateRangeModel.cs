using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A span between two UTC instants; on the wire each is seconds from the moment of reading.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IDateRange, DateRangeModel>))]
public interface IDateRange : IPropertyNotifier
{
    DateTime Start { get; }
    DateTime End { get; }
}

public class DateRangeModel : BaseModel, IDateRange
{
    private DateTime start;
    private DateTime end;

    [JsonProperty("init"), JsonConverter(typeof(DoubleDateTimeConverter))]
    public DateTime Start { get => start; set => SetField(ref start, value); }

    [JsonProperty("end"), JsonConverter(typeof(DoubleDateTimeConverter))]
    public DateTime End { get => end; set => SetField(ref end, value); }
}
