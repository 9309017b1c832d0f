using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Device;
using Feltrise.Screens.Account.Launch;
using Feltrise.Services;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Screens.Tests.Launch;

/// <summary>
/// The launch screen and the terms dialog with their own templates on a backend on loopback; the hub is a screen
/// that remembers its user. The launch screen's record is the one every sign-out presents.
/// </summary>
public sealed class LaunchWorld : IDisposable
{
    public LaunchWorld()
    {
        Application.Reset();
        HostedServices.Push = new FakePush();
        HostedServices.Attribution = new FakeAttribution();
        var eula = new EulaRecords { Loading = ShellRecords.Loading, NetError = ShellRecords.NetError, Message = ShellRecords.Message };
        Eula.PortraitViewTemplate = Eula.LandscapeViewTemplate = EulaView.Template(Orientation.Landscape, eula);
        Hub.PortraitViewTemplate = Hub.LandscapeViewTemplate = ArgumentScreen<IUser>.Template("hub");
        var launch = new LaunchRecords { Loading = ShellRecords.Loading, Eula = Eula, Main = Hub, Message = ShellRecords.Message, NetError = ShellRecords.NetError };
        Launch.PortraitViewTemplate = Launch.LandscapeViewTemplate = LaunchScreenView.Template(Orientation.Landscape, launch);
        App.LaunchScreen = Launch;
    }

    public BackendWorld World { get; } = new();
    public StandardViewController Launch { get; } = new() { Name = "LaunchScreen" };
    public Dialog1ViewController Eula { get; } = new() { Name = "Eula" };
    public UserViewController Hub { get; } = new() { Name = "Main" };

    public string? Message => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    public IUser? HubUser => Hub.IsPresented ? ((ArgumentScreen<IUser>)Hub.View!).Argument : null;

    public LaunchScreenView ShowLaunch()
    {
        World.Loop.Await(Launch.PresentAsync());
        return (LaunchScreenView)Launch.View!;
    }

    /// <summary>
    /// Runs a process that calls the backend to its end, frame by frame on the test clock (its requests have no time
    /// limit), for at most ten seconds of real time.
    /// </summary>
    public void Run(Task process)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!process.IsCompleted && DateTime.UtcNow < deadline)
        {
            World.Loop.Frame();
            Thread.Yield();
        }
        if (!process.IsCompleted)
            throw new TimeoutException("The process did not end.");
        process.GetAwaiter().GetResult();
    }

    public void PressOk() => ((MessageView)ShellRecords.Message.View!).Submit();

    public void Dispose()
    {
        World.Dispose();
        Application.Reset();
    }
}
