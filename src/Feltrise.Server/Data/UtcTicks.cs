using Microsoft.EntityFrameworkCore.Storage.ValueConversion;

namespace Feltrise.Server.Data;

/// <summary>Instants as UTC ticks, so SQLite can compare and order them.</summary>
internal static class UtcTicks
{
    public static readonly ValueConverter<DateTimeOffset, long> Required =
        new(v => v.UtcTicks, v => new DateTimeOffset(v, TimeSpan.Zero));

    public static readonly ValueConverter<DateTimeOffset?, long?> Optional =
        new(v => v.HasValue ? v.Value.UtcTicks : null, v => v.HasValue ? new DateTimeOffset(v.Value, TimeSpan.Zero) : null);
}
