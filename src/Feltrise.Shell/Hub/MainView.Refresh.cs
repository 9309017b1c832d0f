using Feltrise.Api.Controllers;
using Feltrise.Engine;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Shell.Requests;

namespace Feltrise.Shell.Hub;

// The periodic refresh: every 15 seconds while the header is shown, unless the data is fresher than that. A refresh
// that fails is reported and tried again at the next tick; nothing here signs the player out.
public sealed partial class MainView
{
    public static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(15);

    private CancellationTokenSource? timer;

    /// <summary>The tick of the refresh timer.</summary>
    public void OutdatedData() => RefreshGame().Forget("refreshing the hub");

    public async Task RefreshGame()
    {
        if (Clock.UtcNow < SystemDataController.LastRefresh + RefreshInterval)
            return;
        try
        {
            await SystemDataController.RefreshGameData(Lifetime);
            if (Lifetime.IsCancellationRequested)
                return;
            SystemDataController.LastRefresh = Clock.UtcNow;
            await CheckIncomingTournamentMatch();
        }
        catch (Exception) when (Lifetime.IsCancellationRequested)
        {
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure)
        {
            HandleException(failure);
        }
    }

    public Task CheckIncomingTournamentMatch() =>
        IncomingTournamentMatch.CheckIncomingTournamentMatch(matchmakingView, waitingRoomView);

    /// <summary>The failure's own message, with an OK that closes the box.</summary>
    public void HandleException(Exception failure)
    {
        Log.Exception(failure, "the hub");
        messageView.Present(failure.Message, messageView.Dismiss);
    }

    private void StartRefreshTimer()
    {
        StopRefreshTimer();
        timer = new CancellationTokenSource();
        RunTimer(timer.Token).Forget("the hub's refresh timer");
    }

    private void StopRefreshTimer()
    {
        timer?.Cancel();
        timer?.Dispose();
        timer = null;
    }

    private async Task RunTimer(CancellationToken stop)
    {
        try
        {
            while (true)
            {
                await Wait.Delay(RefreshInterval, stop);
                OutdatedData();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
