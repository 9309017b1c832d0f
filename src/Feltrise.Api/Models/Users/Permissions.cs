using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Feltrise.Api.Models;

/// <summary>The player's roles, as flags; on the wire a list of names or numbers.</summary>
[Flags]
[JsonConverter(typeof(StringEnumConverter))]
public enum Permissions
{
    none = 0,
    guest = 2,
    player = 4,
    all = 6,
}
