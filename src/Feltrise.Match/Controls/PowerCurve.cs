namespace Feltrise.Match.Controls;

/// <summary>From the power bar's pull to the share of full power.</summary>
public static class PowerCurve
{
    /// <summary>
    /// Gentle at first: the first half of the bar holds the soft shots, up to a fifth of full power (about 40 units a
    /// second, a ball sent up and down the table), and the second half rises to the break.
    /// </summary>
    public static Curve Default { get; } = new(
        (0, 0), (0.1f, 0.012f), (0.2f, 0.035f), (0.3f, 0.07f), (0.4f, 0.125f), (0.5f, 0.2f),
        (0.6f, 0.3f), (0.7f, 0.42f), (0.8f, 0.57f), (0.9f, 0.76f), (1, 1));
}
