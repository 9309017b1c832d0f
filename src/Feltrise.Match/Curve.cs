namespace Feltrise.Match;

/// <summary>A response curve through keys, straight between them and flat beyond the first and the last.</summary>
public sealed class Curve
{
    private readonly (float X, float Y)[] keys;

    /// <param name="keys">At least one, in rising x.</param>
    public Curve(params (float X, float Y)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].X <= keys[i - 1].X)
                throw new ArgumentException("The keys of a curve run in rising x.", nameof(keys));
        this.keys = keys;
    }

    public float Evaluate(float x)
    {
        if (float.IsNaN(x) || x <= keys[0].X)
            return keys[0].Y;
        for (var i = 1; i < keys.Length; i++)
            if (x <= keys[i].X)
            {
                var (a, b) = (keys[i - 1], keys[i]);
                return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            }
        return keys[^1].Y;
    }
}
