using Microsoft.AspNetCore.SignalR;

namespace Feltrise.Server.Push;

/// <summary>A device listens here with its push token; the server only sends.</summary>
public sealed class PushHub : Hub
{
    public const int MinTokenLength = 16;
    public const int MaxTokenLength = 128;

    public static string Group(string pushToken) => "push:" + pushToken;

    public override async Task OnConnectedAsync()
    {
        var token = Context.GetHttpContext()?.Request.Query["push_token"].ToString() ?? "";
        if (token.Length is < MinTokenLength or > MaxTokenLength)
        {
            Context.Abort();
            return;
        }
        await Groups.AddToGroupAsync(Context.ConnectionId, Group(token));
        await base.OnConnectedAsync();
    }

    /// <summary>Calls are taken only after <see cref="OnConnectedAsync"/>, so the answer means the device is listening.</summary>
    [HubMethodName(Protocol.Push.PushPaths.ListeningMethod)]
    public void Listening()
    {
    }
}
