using Feltrise.Api.Controllers;
using Feltrise.Engine.Web.Pages;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Shop;

/// <summary>
/// The payment page of a deposit: the address under "pay_url" shown in the web page screen, answered by one page
/// message with path "deposit" and argument "status", where "ok" (exactly) means paid. Closing the page without a
/// message ends the payment as not paid, so the busy overlay under the page goes with it.
/// </summary>
public static class PaymentExchange
{
    public const string PayUrlKey = "pay_url";
    public const string DepositPath = "deposit";
    public const string StatusArgument = "status";
    public const string Paid = "ok";
    public const string InvalidMessage = "Invalid message";

    /// <summary>True when the page says it was paid; fails with "Invalid message" for a message of another form.</summary>
    public static async Task<bool> Run(IApiResponse reply, UriViewController webView)
    {
        var address = reply.Data?[PayUrlKey]?.ToString();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page))
            throw new InvalidOperationException($"The deposit reply has no payment page: \"{address}\"");
        var outcome = new TaskCompletionSource<bool>();
        void Closed(object? sender, ViewStateEventArgs e)
        {
            if (!e.State)
                outcome.TrySetResult(false);
        }
        webView.OnStateChanged += Closed;
        try
        {
            await webView.PresentAsync(page, message => Answer(message, outcome, webView));
            return await outcome.Task;
        }
        finally
        {
            webView.OnStateChanged -= Closed;
        }
    }

    /// <summary>The outcome is settled before the page goes, so that its closing does not read as a cancel.</summary>
    private static void Answer(WebPageMessage message, TaskCompletionSource<bool> outcome, UriViewController webView)
    {
        if (message.Path != DepositPath || message[StatusArgument] is not { } status)
            outcome.TrySetException(new InvalidOperationException(InvalidMessage));
        else
            outcome.TrySetResult(status == Paid);
        webView.Dismiss();
    }
}
