using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Shell;

namespace Feltrise.Screens.Tests.Account;

/// <summary>
/// What the account screens' tests stand on: a shell world over the lit background, the app details read with a
/// server date in May 2024 and a few countries, and the device's pictures and permissions as a desktop has them.
/// </summary>
public sealed class AccountWorld : IDisposable
{
    public static readonly DateTime ServerDate = new(2024, 5, 10, 9, 30, 0, DateTimeKind.Utc);

    private readonly ShellWorld shell;

    public AccountWorld(int width = 1280, int height = 720, string language = "en")
    {
        shell = new ShellWorld(width, height);
        Texts.SetLanguage(language);
        _ = new GameDetailsModel { ServerTimestamp = ServerDate, CountryList = Countries(), Exchange = ExchangeType.dollar };
        SceneManager.ActiveScene.Add(new Backdrop().Stretch());
    }

    public Engine.Tests.TestLoop Loop => shell.Loop;

    /// <summary>The server's order, which is not the order of any language's names.</summary>
    public static List<ICountry> Countries() =>
    [
        Country(724, "España", "Spain", "Espagne"),
        Country(76, "Brasil", "Brazil", "Brésil"),
        Country(56, "Bélgica", "Belgium", "Belgique"),
        Country(484, "México", "Mexico", "Mexique"),
        Country(32, "Argentina", "Argentina", "Argentine"),
        Country(170, "Colombia", "Colombia", "Colombie"),
        Country(152, "Chile", "Chile", "Chili"),
        Country(604, "Perú", "Peru", "Pérou"),
        Country(858, "Uruguay", "Uruguay", "Uruguay"),
        Country(600, "Paraguay", "Paraguay", "Paraguay"),
        Country(218, "Ecuador", "Ecuador", "Équateur"),
        Country(862, "Venezuela", "Venezuela", "Venezuela"),
        Country(250, "Francia", "France", "France"),
        Country(276, "Alemania", "Germany", "Allemagne"),
        Country(380, "Italia", "Italy", "Italie"),
        Country(620, "Portugal", "Portugal", "Portugal"),
        Country(840, "Estados Unidos", "United States", "États-Unis"),
        Country(826, "Reino Unido", "United Kingdom", "Royaume-Uni"),
    ];

    public static CountryModel Country(int id, string es, string en, string fr) => new() { Id = id, ES = es, EN = en, FR = fr };

    /// <summary>Runs frames until nothing keeps the loop awake: glides, fades and snaps have ended.</summary>
    public void Settle(double maxSeconds = 10)
    {
        for (var t = 0.0; FrameLoop.IsAwake; t += 1 / 60.0)
        {
            if (t > maxSeconds)
                throw new TimeoutException($"Still awake after {maxSeconds} s of test time.");
            Loop.Frame();
        }
        Shell.Tests.Pictures.Settle();
    }

    /// <summary>
    /// Runs frames until a task that reads files ends, without moving the test clock: the reading happens on other
    /// threads in real time. One that has not ended after ten real seconds fails the test.
    /// </summary>
    public void AwaitFiles(Task task)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            Loop.Frame(0);
            Thread.Yield();
        }
        if (!task.IsCompleted)
            throw new TimeoutException("The files were not read in time.");
        task.GetAwaiter().GetResult();
        Settle();
    }

    /// <summary>One notch of the wheel over an element; a negative count turns towards later rows.</summary>
    public void Wheel(Element over, float notches)
    {
        Shell.Tests.Pictures.Settle();
        UiInput.Scroll(new Vector2(over.Bounds.MidX, over.Bounds.MidY), new Vector2(0, notches));
        Settle();
    }

    /// <summary>Presses, moves in even steps with a frame after each, and lets go.</summary>
    public void Drag(Element over, float dy, int steps = 8)
    {
        Shell.Tests.Pictures.Settle();
        var from = new Vector2(over.Bounds.MidX, over.Bounds.MidY);
        UiInput.PointerMove(from);
        UiInput.PointerDown(from);
        Loop.Frame();
        for (var i = 1; i <= steps; i++)
        {
            UiInput.PointerMove(from + new Vector2(0, dy * i / steps));
            Loop.Frame();
        }
        UiInput.PointerUp(from + new Vector2(0, dy));
        Settle();
    }

    public void Dispose()
    {
        _ = new GameDetailsModel { ServerTimestamp = DateTime.MinValue, CountryList = [] };
        PictureSource.Current = new NoPictureSource();
        DevicePermissions.Reset();
        shell.Dispose();
    }
}
