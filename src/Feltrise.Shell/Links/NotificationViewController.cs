using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Services;
using Feltrise.Services.Push;
using Feltrise.Shell.Controllers;

namespace Feltrise.Shell.Links;

/// <summary>
/// Push notices as in-app toasts: each message's notification text waits in a queue and shows for its time, one at a
/// time, only while the interface scene is loaded. Notices that arrive during a match wait for the return. The
/// record and its queue live for the process.
/// </summary>
public sealed class NotificationViewController : ExtendedViewController<INotification>
{
    private readonly Queue<INotification> _notificationQueue = new();

    /// <summary>The build index of the interface scene, taken at initialisation.</summary>
    private int _uiScene = -1;

    /// <summary>The latest registration token the push service reported.</summary>
    public static string? PushToken { get; private set; }

    /// <summary>Notices waiting for their turn.</summary>
    public int Queued => _notificationQueue.Count;

    /// <summary>Listens to the push service and to scene loads; a second call subscribes nothing twice.</summary>
    public void Initialize()
    {
        var push = HostedServices.Push;
        push.MessageReceived -= MessageReceived;
        push.MessageReceived += MessageReceived;
        push.TokenReceived -= TokenReceived;
        push.TokenReceived += TokenReceived;
        push.Start();
        _uiScene = GlobalGameConfig.Instance.UI.BuildIndex;
        SceneManager.SceneLoaded -= SceneLoaded;
        SceneManager.SceneLoaded += SceneLoaded;
    }

    /// <summary>A message without a notification part is dropped; the others queue, and the first shows at once.</summary>
    public void MessageReceived(PushMessage message)
    {
        if (message.Notification is not { } notification)
            return;
        _notificationQueue.Enqueue(new NotificationModel { Message = notification.Body, Duration = DurationType.mediumDuration });
        PresentNext();
    }

    public void SceneLoaded(Scene scene) => PresentNext();

    /// <summary>Shows the notice for its time, then the next one.</summary>
    public override async Task PresentAsync(INotification T0Value)
    {
        if (IsPresented)
            return;
        await base.PresentAsync(T0Value);
        var shown = View;
        await Wait.Delay(TimeSpan.FromSeconds((int)T0Value.Duration));
        // A change of scene took this toast away meanwhile, and the next one may be up: that one keeps its time.
        if (IsPresented && View == shown)
            await DismissAsync();
        PresentNext();
    }

    private bool IsUiSceneLoaded => SceneManager.ActiveScene is { IsLoaded: true } scene && scene.BuildIndex == _uiScene;

    /// <summary>The head of the queue, when the interface is up and no notice is showing.</summary>
    private void PresentNext()
    {
        if (_notificationQueue.Count > 0 && !IsPresented && IsUiSceneLoaded)
            Present(_notificationQueue.Dequeue());
    }

    private static void TokenReceived(string token)
    {
        Log.Info("<color=green>Push messages: registered</color>");
        PushToken = token;
    }
}
