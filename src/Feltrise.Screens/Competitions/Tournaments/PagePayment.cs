using Feltrise.Engine.Web.Pages;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Competitions.Tournaments;

/// <summary>
/// A payment on the backend's page. The page ends it with one message, path "deposit" and a "status" that is "ok"
/// when paid; the page closes either way. A paid outcome waits for <c>confirm</c> (the success message); an unpaid
/// one ends quietly. A page the player closes without a message ends unpaid, so the screen is not left waiting.
/// </summary>
public static class PagePayment
{
    public const string Path = "deposit";
    public const string StatusKey = "status";
    public const string Paid = "ok";
    public const string InvalidMessage = "Invalid message";

    public static async Task<bool> Pay(UriViewController webView, Uri page, Func<CancellationToken, Task> confirm, CancellationToken token)
    {
        var outcome = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Closed(object? sender, Quillon.Toolkits.Stagework.ViewStateEventArgs e)
        {
            if (!webView.IsPresented)
                outcome.TrySetResult(false);
        }
        void Received(WebPageMessage message)
        {
            // Read before the page goes, which also ends the wait as unpaid.
            var read = Read(message);
            webView.OnStateChanged -= Closed;
            webView.Dismiss();
            if (read is { } paid)
                outcome.TrySetResult(paid);
            else
                outcome.TrySetException(new InvalidOperationException(InvalidMessage));
        }
        using var stop = token.Register(() => outcome.TrySetCanceled(token));
        webView.Present(page, Received);
        webView.OnStateChanged += Closed;
        try
        {
            if (!await outcome.Task)
                return false;
        }
        finally
        {
            webView.OnStateChanged -= Closed;
        }
        await confirm(token);
        return true;
    }

    /// <summary>Paid or not; none for a message that is not the payment's.</summary>
    public static bool? Read(WebPageMessage message) =>
        message.Path == Path && message.Arguments.TryGetValue(StatusKey, out var status) ? status == Paid : null;
}
