namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>
/// The countdowns of a screen's current date states: each new state cancels those of the last one. Its tokens are
/// linked to the screen's lifetime, so the countdowns end with the screen too.
/// </summary>
public sealed class StateTokens(CancellationToken lifetime) : IDisposable
{
    private CancellationTokenSource? cts;

    /// <summary>Cancels the running countdowns and gives the token of the next ones.</summary>
    public CancellationToken Next()
    {
        Cancel();
        cts = CancellationTokenSource.CreateLinkedTokenSource(lifetime);
        return cts.Token;
    }

    public void Cancel()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    public void Dispose() => Cancel();
}
