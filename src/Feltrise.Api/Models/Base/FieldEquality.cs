namespace Feltrise.Api.Models;

/// <summary>
/// When a new value is no change: numbers, flags, instants (by ticks, whatever their kind) and texts (exactly) by
/// value, NaN equal to NaN; records, lists and every other object only when it is the very same object.
/// </summary>
internal static class FieldEquality
{
    public static bool Same<T>(T stored, T value)
    {
        if (typeof(T).IsValueType || typeof(T) == typeof(string))
            return EqualityComparer<T>.Default.Equals(stored, value);
        return ReferenceEquals(stored, value);
    }
}
