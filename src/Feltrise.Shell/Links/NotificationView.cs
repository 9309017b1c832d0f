using Feltrise.Api.Models;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Links;

/// <summary>A push notice: drops in from the top with its text, and goes at once when its time is up.</summary>
public sealed partial class NotificationView : ViewBehaviour<INotification>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Label messageLabel = null!;

    /// <summary>The text as shown.</summary>
    public string Message => messageLabel.Text;

    public override Task Present(INotification T0Value)
    {
        messageLabel.Text = T0Value.Message ?? "";
        return ViewManager.UpBounceIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantUpBounceOut(content, canvasGroup);
}
