using Feltrise.Api.Controllers;
using Feltrise.Engine.Tasks;
using Feltrise.Shell.Controllers;
using Quillon.Http;
using Quillon.Utilities;

namespace Feltrise.Shell.Requests;

/// <summary>
/// The one way a screen calls the backend: the busy overlay while the request runs, the retry dialog after a
/// connection failure, the message box after any other failure, the sign-out after a 401, and silence once the
/// screen has gone. A screen keeps one runner, bound to its lifetime, and states only how it differs
/// (<see cref="Policy"/>):
/// <code>
/// Task Inscribe() => requests.Run(async token =>
/// {
///     var reply = await LobbyController.GoldBagInscribe(goldBag.Id, token).EnsureSuccess(token);
///     reply.PopulateInto(goldBag);
///     requests.Tell(ScriptLocalizations.Room.Label.Inscription_Success, then: Refresh);
/// });
/// </code>
/// </summary>
public sealed partial class RequestRunner(CancellationToken lifetime, RequestPolicy? policy = null)
{
    public RequestPolicy Policy { get; } = policy ?? RequestPolicy.Standard;

    /// <summary>Cancelled when the screen goes: its pending calls end, and nothing of theirs is applied or shown.</summary>
    public CancellationToken Lifetime { get; } = lifetime;

    public StandardViewController Loading { get; init; } = ShellRecords.Loading;
    public Dialog1ViewController NetError { get; init; } = ShellRecords.NetError;
    public StringViewController Message { get; init; } = ShellRecords.Message;

    /// <summary>Off for a screen that shows its own loading state instead (a paged list's loading cell).</summary>
    public bool ShowsBusyOverlay { get; init; } = true;

    /// <summary>
    /// Runs one user action's request. It never fails: every failure ends in what the player is shown. A retry
    /// starts the whole operation again, the busy overlay included. Several may run at once; the first to end takes
    /// the overlay away.
    /// </summary>
    public async Task Run(Func<CancellationToken, Task> operation)
    {
        if (ShowsBusyOverlay && !Loading.IsPresented)
            Loading.Present();
        try
        {
            await operation(Lifetime);
        }
        catch (Exception failure) when (failure is OperationCanceledException || Lifetime.IsCancellationRequested)
        {
            // The screen went away, or the call was cut short: nothing to show.
        }
        catch (WebRequestException failure) when (Policy.HandlesWebFailures)
        {
            HandleException(failure, () => Run(operation).Forget("retrying a request"));
        }
        catch (Exception failure) when (Policy.HandlesAuthFailures && AuthRefusal(failure) is { } refusal)
        {
            HandleAuthException(failure, refusal);
        }
        catch (Exception failure)
        {
            HandleException(failure);
        }
        finally
        {
            if (ShowsBusyOverlay)
                Loading.Dismiss();
        }
    }

    /// <summary>The message box with a text for the player; its OK runs <paramref name="then"/> and closes the box.</summary>
    public void Tell(string text, Action? then = null) => Show(text, then);
}

public static class ReplyChecks
{
    /// <summary>
    /// The reply of a backend call, once the backend accepted it and the screen is still there: a refusal fails with
    /// the backend's message, and a screen that went away meanwhile stops here without applying anything.
    /// </summary>
    public static async Task<IApiResponse> EnsureSuccess(this Task<IApiResponse> call, CancellationToken lifetime)
    {
        var reply = await call;
        lifetime.ThrowIfCancellationRequested();
        return reply.EnsureSuccess();
    }
}
