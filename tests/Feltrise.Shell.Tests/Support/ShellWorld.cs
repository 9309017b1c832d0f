using Feltrise.Api.Configs;
using Feltrise.Api.Tests;
using Feltrise.Engine.Device;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Services;
using Feltrise.Shell.Views;
using Quillon.Utilities;
using SkiaSharp;

namespace Feltrise.Shell.Tests;

/// <summary>
/// What a shell test stands on: a fresh frame loop on a test clock, the shipped English texts, an empty session
/// store, no view overrides, a fake sign-in service and a window of the given shape.
/// </summary>
public sealed class ShellWorld : IDisposable
{
    public ShellWorld(int width = 1280, int height = 720)
    {
        ShippedFiles.UseLanguage("en");
        ThemeSheets.EnsureInstalled();
        Session.Instance.Clear();
        GlobalGameConfig.Instance.ViewOverrides.Clear();
        HostedServices.Auth = Auth;
        Shape(width, height);
    }

    public TestLoop Loop { get; } = new();

    public FakeAuthService Auth { get; } = new() { CurrentUser = new FakeUser("id-token") };

    /// <summary>Gives the window, and the screen it reports, a new shape: taller than wide is portrait.</summary>
    public static void Shape(int width, int height)
    {
        UiRoot.Resize(width, height, 1);
        Screen.Report(width, height, 96, new SKRectI(0, 0, width, height));
    }

    public void Dispose()
    {
        // A test that left screens presented dismisses them, so the next one starts with none.
        ViewManager.Dispose();
        Loop.Dispose();
        Session.Instance.Clear();
    }
}
