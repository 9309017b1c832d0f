namespace Feltrise.Server.Hosting;

/// <summary>
/// One writer at a time. SQLite serialises writers anyway; doing it here as well means that a balance read and the
/// movement that depends on it can never interleave with another request's.
/// </summary>
public sealed class WriteGate
{
    private readonly SemaphoreSlim gate = new(1, 1);
    private readonly List<Action> afterCommit = [];

    public async Task<T> Run<T>(Func<Task<T>> work)
    {
        await gate.WaitAsync();
        List<Action> then = [];
        try
        {
            var result = await work();
            then = [.. afterCommit];
            return result;
        }
        finally
        {
            afterCommit.Clear();
            gate.Release();
            foreach (var action in then)
                action();
        }
    }

    /// <summary>Runs once the current work has finished without failing (it has saved by then); dropped otherwise.</summary>
    public void AfterCommit(Action action) => afterCommit.Add(action);
}
