namespace Feltrise.Server.Hosting;

/// <summary>A server inside another program leaves Ctrl+C and termination signals to that program.</summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
