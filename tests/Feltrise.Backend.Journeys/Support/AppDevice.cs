using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Services;
using Feltrise.Services.Attribution;
using Feltrise.Services.Push;
using Feltrise.Services.SignIn;
using Quillon.Utilities;
using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Backend.Journeys;

/// <summary>
/// One install of the app: its own profile folder and device id, its own clients of the sign-in, push and
/// attribution services, and the entries that its data load put in the session store. While it is on, the app's
/// process-wide state (the installed services, the device id, the session store) is this device's.
/// </summary>
public sealed class AppDevice : IAsyncDisposable
{
    /// <summary>What the data load and the refresh keep in the session store.</summary>
    private static readonly string[] StoreKeys =
        [Keywords.Permissions, Keywords.Ads, Keywords.User, Keywords.Lobby, Keywords.Home, Keywords.Shop];

    private readonly Dictionary<string, object?> store = [];
    private readonly TaskCompletionSource<PushMessage> firstPush = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource attributed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal AppDevice(string name, Uri address, string folder, TimeProvider time)
    {
        Name = name;
        Directory.CreateDirectory(folder);
        Auth = new AuthClient(new AuthClientOptions
        {
            Address = address,
            KeptSignInFile = Path.Combine(folder, "sign-in.json"),
            Time = time,
        });
        Push = new PushClient(address);
        Push.MessageReceived += message => firstPush.TrySetResult(message);
        Attribution = new AttributionClient(address, Path.Combine(folder, "install-id"));
        Attribution.DeepLinkReceived += (_, _) => attributed.TrySetResult();
    }

    public string Name { get; }
    public AuthClient Auth { get; }
    public PushClient Push { get; }
    public AttributionClient Attribution { get; }

    /// <summary>Completes when the attribution service has answered this run's report.</summary>
    public Task Attributed => attributed.Task;

    /// <summary>Completes when the push client's first connection to the service is up.</summary>
    public Task ListensForPushes => Push.Listening;

    /// <summary>The first push notice this device is shown.</summary>
    public Task<PushMessage> FirstPush => firstPush.Task;

    public bool IsOn { get; private set; }

    /// <summary>What the session store holds for this device: the store itself while it is on.</summary>
    public IUser User => Entry(Keywords.User) as IUser ?? throw new InvalidOperationException($"{Name} has no data loaded.");
    public Permissions Roles => (Permissions)(Entry(Keywords.Permissions) ?? Permissions.none);
    public ILobby Lobby => (ILobby)Entry(Keywords.Lobby)!;
    public int PlayerId => User.Player!.Id;

    /// <summary>The lobby's standard room of that name, as the player sees it listed.</summary>
    public IRoom Room(string name) => Lobby.Standards.SelectMany(category => category.Entries).Single(room => room.Name == name);

    internal void PutOn()
    {
        HostedServices.Auth = Auth;
        HostedServices.Push = Push;
        HostedServices.Attribution = Attribution;
        AppIdentity.DeviceId = "device-" + Name;
        foreach (var key in StoreKeys)
            Session.Instance[key] = store.GetValueOrDefault(key);
        IsOn = true;
    }

    internal void TakeOff()
    {
        foreach (var key in StoreKeys)
            store[key] = Session.Instance[key];
        IsOn = false;
    }

    private object? Entry(string key) => IsOn ? Session.Instance[key] : store.GetValueOrDefault(key);

    public ValueTask DisposeAsync() => Push.DisposeAsync();
}
