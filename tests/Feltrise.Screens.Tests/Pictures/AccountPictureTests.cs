/*
 * Puts one account screen at a time into a window of a given size and language, asserts that no
 * misfit is reported and saves a picture named after the case. Shapes supplies the cases; the test
 * makes a fresh backend world and fresh sidebar records for each, and queues canned JSON before it
 * presents a screen that loads data. It then waits until neither history is loading, lets the loop
 * run on and measures. The Settings helper wires the settings records over the same sidebar
 * records.
 */
using Feltrise.Api.Tests;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Device;
using Feltrise.Screens.Account;
using Feltrise.Screens.Account.Histories;
using Feltrise.Screens.Account.Settings;
using Feltrise.Screens.Account.SignIn;
using Feltrise.Shell;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Tests;

namespace Feltrise.Screens.Tests.Pictures;

/// <summary>The histories and the settings with sample data, in both window shapes and the three languages.</summary>
public sealed class AccountPictureTests
{
    /// <summary>
    /// The loop gives eight screens in landscape English and portrait Spanish, 16 rows, and the ten
    /// single rows bring the total to 26. A name added here needs its own case in the switch below:
    /// there is no default, so an unknown name would present nothing and still be checked and
    /// saved.
    /// </summary>
    public static TheoryData<string, int, int, string> Shapes()
    {
        var data = new TheoryData<string, int, int, string>();
        foreach (var screen in new[] { "games", "money", "settings", "launch-settings", "signin", "signup", "link", "profile" })
        {
            data.Add(screen, 1280, 720, "en");
            data.Add(screen, 540, 960, "es");
        }
        data.Add("games-empty", 540, 960, "fr");
        data.Add("money", 1280, 720, "fr");
        data.Add("settings", 540, 960, "fr");
        data.Add("menu", 1280, 720, "fr");
        data.Add("signup", 1280, 720, "fr");
        data.Add("link", 540, 960, "fr");
        data.Add("profile", 540, 960, "fr");
        data.Add("games-loading", 1280, 720, "en");
        data.Add("game-details", 1280, 720, "en");
        data.Add("game-details", 540, 960, "es");
        return data;
    }

    /// <summary>
    /// Covers a gain, a loss, a zero and a fractional amount, in both money types, newest first.
    /// </summary>
    private const string Games = """
        {"isSuccess":true,"data":[
        {"id":981,"description":"Corner Club · won against Bea","result_money":{"type":"fake","amount":90},"created_at":"2026-12-28T21:14:00"},
        {"id":977,"description":"High Table · lost against Cai","result_money":{"type":"real","amount":-2},"created_at":"2026-12-28T20:02:00"},
        {"id":960,"description":"Gold Rush · score 412","result_money":{"type":"fake","amount":0},"created_at":"2026-12-27T18:45:00"},
        {"id":955,"description":"Winter Cup · semi-final","result_money":{"type":"real","amount":12.5},"created_at":"2026-12-26T17:30:00"}]}
        """;

    /// <summary>
    /// The real-money rows agree with each other: a balance of 12.5 after the entry fee, plus the
    /// deposit of 20, gives 32.5. The fake-money row keeps a balance of its own.
    /// </summary>
    private const string Money = """
        {"isSuccess":true,"data":[
        {"id":3120,"description":"Deposit","result_money":{"type":"real","amount":20},"current_balance":{"type":"real","amount":32.5},"created_at":"2026-12-28T21:14:00"},
        {"id":3104,"description":"Entry fee · High Table","result_money":{"type":"real","amount":-2},"current_balance":{"type":"real","amount":12.5},"created_at":"2026-12-28T20:02:00"},
        {"id":3099,"description":"Prize · Corner Club","result_money":{"type":"fake","amount":90},"current_balance":{"type":"fake","amount":1480},"created_at":"2026-12-27T18:45:00"}]}
        """;

    /// <summary>
    /// The match id 981, the room name and the prize of 90 repeat the first entry of Games, so the
    /// details fit the list they are opened from.
    /// </summary>
    private const string Details = """
        {"isSuccess":true,"data":{"room":{"id":7,"name":"Corner Club","game_modes":"1vs1","fee":{"type":"fake","amount":50},"prize":{"type":"fake","amount":90}},
        "match":{"id":981,"players":[{"id":7,"username":"Marta88","country":724},{"id":3,"username":"Bea","country":250}]}}}
        """;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_account_screens_fit_the_window(string screen, int width, int height, string language)
    {
        using var world = new BackendWorld(width, height);
        // A new GUID gives every case its own folder, so nothing that one case stores there can be
        // read by another.
        var folder = Path.Combine(Path.GetTempPath(), "feltrise-account-pictures", Guid.NewGuid().ToString("N"));
        DataFolder.Use("pictures", folder);
        ShippedFiles.UseLanguage(language);
        // The histories, the profile, the settings and the hub share this one instance, so the
        // wait at the end looks at the same records the cases present.
        var menu = new SidebarRecords();
        AccountRecords.Install(menu);
        var settings = Settings(menu);
        switch (screen)
        {
            case "games":
                world.Backend.Reply(Games);
                menu.GameHistory.Present();
                break;
            case "game-details":
                // Queued in the order of use: the list first, then the details that the click on a
                // row asks for.
                world.Backend.Reply(Games);
                world.Backend.Reply(Details);
                menu.GameHistory.Present();
                // First throws when no button is called Registry, so the list must have finished
                // loading before the search.
                world.Until(() => menu.GameHistory.View is GameHistoryView { IsLoading: false });
                world.Loop.Run(0.3);
                Shell.Tests.Pictures.Settle();
                var row = ((GameHistoryView)menu.GameHistory.View!).SceneObject.SelfAndDescendants().OfType<Engine.Ui.Widgets.Button>().First(b => b.Name == "Registry");
                row.Click();
                // Waits for the loading screen to go as well, or it could still cover the details
                // in the picture.
                world.Until(() => Competitions.CompetitionRecords.MatchDetails.IsPresented && !ShellRecords.Loading.IsPresented);
                break;
            case "games-loading":
                // No reply is queued, and the wait below lets this name through at once, so the
                // picture catches the list before it has data.
                menu.GameHistory.Present();
                break;
            case "games-empty":
                world.Backend.Reply("""{"isSuccess":true,"data":[]}""");
                menu.GameHistory.Present();
                break;
            case "money":
                world.Backend.Reply(Money);
                menu.EconomicHistory.Present();
                break;
            case "settings":
                settings.Settings.Present();
                break;
            case "launch-settings":
                settings.LaunchSettings.Present();
                break;
            case "menu":
                menu.Sidebar.Present();
                break;
            case "profile":
                var user = MatchSamples.SignIn();
                user.ReferralCode = "3FA9C2D1";
                menu.Profile.Present(user);
                break;
            case "signin" or "signup" or "link":
                // InstallSignIn comes before the three records are read. The final branch of the
                // choice can only mean "link", because the case admits just three names.
                AccountRecords.InstallSignIn(HubRecords.NewHub("hub", menu), Dialog1View.Record("eula", AccountRecords.DeleteConsentTerms));
                (screen == "signin" ? AccountRecords.SignIn : screen == "signup" ? AccountRecords.SignUp : AccountRecords.LinkAccount).Present();
                break;
        }
        // A view that is null or of another type satisfies "is not", so cases that never open a
        // history pass straight away.
        world.Until(() => screen == "games-loading" || menu.GameHistory.View is not GameHistoryView { IsLoading: true }
            && menu.EconomicHistory.View is not EconomicHistoryView { IsLoading: true });
        world.Loop.Run(0.6);

        Assert.Empty(Shell.Tests.Pictures.Misfits());
        // Money at 1280 by 720 in French is saved as account-money.landscape.fr.
        Shell.Tests.Pictures.Save($"account-{screen}.{(width > height ? "landscape" : "portrait")}.{language}");
    }

    /// <summary>
    /// Reuses the menu's own settings record, so both lead to one screen. Audio hands out the same
    /// controller on every call, while Quality and Hub build a new one each time.
    /// </summary>
    private static SettingsRecords Settings(SidebarRecords menu)
    {
        var mixer = GameMixer.Configure(new AudioMixer());
        // The music is three silent clips with a tenth of SampleRate samples each, enough for a
        // list of tracks without loading any audio.
        var audio = new AudioController
        {
            audioMixer = mixer,
            amgMusicInterface = mixer.FindGroup(GameMixer.InterfaceMusic),
            amgMusicGame = mixer.FindGroup(GameMixer.GameMusic),
            musics = [.. Enumerable.Range(0, 3).Select(i => new AudioClip($"track {i}", new float[AudioOutput.SampleRate / 10]))],
        };
        var records = new SettingsRecords
        {
            Settings = menu.Settings,
            DeleteConsent = Dialog1View.Record("consent", AccountRecords.DeleteConsentTerms),
            Audio = () => audio,
            Quality = () => new QualityController(),
            Hub = () => HubRecords.NewHub("hub", menu),
        };
        // The templates take the finished records as an argument, so they are assigned after the
        // initializer. The flag passed as launch is true for LaunchSettings alone.
        foreach (var (record, launch) in new[] { (records.Settings, false), (records.LaunchSettings, true) })
        {
            record.PortraitViewTemplate = SettingsView.Template(Orientation.Portrait, records, launch);
            record.LandscapeViewTemplate = SettingsView.Template(Orientation.Landscape, records, launch);
        }
        return records;
    }
}
