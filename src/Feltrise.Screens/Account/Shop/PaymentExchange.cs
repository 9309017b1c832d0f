using Feltrise.Api.Controllers;
using Feltrise.Engine.Web.Pages;
using Feltrise.Shell.Controllers;
using Newtonsoft.Json.Linq;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Shop;

/// <summary>
/// The payment page, for a deposit of the shop and for a championship's fee alike: the address under "pay_url" of
/// the backend's reply shown in the web page screen, answered by one page message with path "deposit" and argument
/// "status", where "ok" (exactly) means paid. The page closes either way. Closing the page without a message ends
/// the payment as not paid, so the busy overlay under the page goes with it.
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
        var page = PageOf(reply) ?? throw new InvalidOperationException("The reply has no payment page.");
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

    /// <summary>The absolute address under "pay_url"; none when the reply has no such text.</summary>
    public static Uri? PageOf(IApiResponse reply) =>
        reply.Data is JObject data && data[PayUrlKey] is JValue { Type: JTokenType.String, Value: string address }
            && Uri.TryCreate(address, UriKind.Absolute, out var page) ? page : null;

    /// <summary>Paid or not; none for a message that is not the payment's.</summary>
    public static bool? Read(WebPageMessage message) =>
        message.Path == DepositPath && message[StatusArgument] is { } status ? status == Paid : null;

    /// <summary>The outcome is settled before the page goes, so that its closing does not read as a cancel.</summary>
    private static void Answer(WebPageMessage message, TaskCompletionSource<bool> outcome, UriViewController webView)
    {
        if (Read(message) is { } paid)
            outcome.TrySetResult(paid);
        else
            outcome.TrySetException(new InvalidOperationException(InvalidMessage));
        webView.Dismiss();
    }
}
