using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>The advert shown on entering the hub.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IAds, AdsModel>))]
public interface IAds : IPropertyNotifier
{
    string? Image { get; }

    /// <summary>Opened when the advert is tapped.</summary>
    string? Link { get; }
}

public class AdsModel : BaseModel, IAds
{
    private string? image;
    private string? link;

    [JsonProperty("image")] public string? Image { get => image; set => SetField(ref image, value); }
    [JsonProperty("link")] public string? Link { get => link; set => SetField(ref link, value); }
}
