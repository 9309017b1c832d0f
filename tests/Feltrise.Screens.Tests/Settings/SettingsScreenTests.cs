/*
 * Drives the settings screen through its switches and buttons and checks what reaches the
 * preferences, the mixer, the language and the backend. The constructor points the settings at a
 * temporary folder, builds the audio and quality controllers and the records that share them, and
 * gives both the normal and the launch screen their templates. Open presents one of the two;
 * Switches and On then find a line by its term and tell which switch is selected. Stored values
 * and the fake sign-in service must be set before Open, because the screen takes its state from
 * them as it opens.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Tests;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Device;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Screens.Account.Settings;
using Feltrise.Services;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Tests;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Screens.Tests.Settings;

public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps one test's stored settings from showing up in
    /// another's.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "feltrise-settings-tests", Guid.NewGuid().ToString("N"));
    private readonly BackendWorld world = new();
    private readonly AudioMixer mixer = GameMixer.Configure(new AudioMixer());
    private readonly SettingsRecords records;
    private readonly AudioController audio;
    private readonly QualityController quality = new();

    public SettingsScreenTests()
    {
        // Comes before the controllers and screens are built, so that whatever they store goes to
        // the test's own folder.
        DataFolder.Use("settings", folder);
        audio = new AudioController
        {
            audioMixer = mixer,
            amgMusicInterface = mixer.FindGroup(GameMixer.InterfaceMusic),
            amgMusicGame = mixer.FindGroup(GameMixer.GameMusic),
            musics = [Track("one"), Track("two")],
        };
        // Audio, quality and hub are given as functions, asked for when needed: the first two
        // return the test's own controllers, which the tests inspect, while the hub is made anew
        // on each call.
        records = new SettingsRecords
        {
            DeleteConsent = Dialog1View.Record("consent", DialogTerms.Confirm),
            Audio = () => audio,
            Quality = () => quality,
            Hub = () => HubRecords.NewHub("hub", new SidebarRecords()),
            LinkAccount = Probes.Screen("link account"),
        };
        // Must follow the assignment of records, since the templates take that object as an
        // argument and would otherwise be handed null.
        Give(records.Settings, launch: false);
        Give(records.LaunchSettings, launch: true);
    }

    public void Dispose()
    {
        // The folder goes last, after the preferences are saved and the world is closed. Deleting
        // a folder that does not exist throws, hence the check.
        Preferences.Save();
        world.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A new float array is all zeros, so the clip is silent; a tenth of the sample rate is a tenth
    /// of a second for one channel.
    /// </summary>
    private static AudioClip Track(string name) => new(name, new float[AudioOutput.SampleRate / 10]);

    /// <summary>
    /// Both orientations get a template, so the screen can open whichever way the display is held.
    /// </summary>
    private void Give(StandardViewController record, bool launch)
    {
        record.PortraitViewTemplate = SettingsView.Template(Shell.Orientation.Portrait, records, launch);
        record.LandscapeViewTemplate = SettingsView.Template(Shell.Orientation.Landscape, records, launch);
    }

    private SettingsView Open(bool launch = false)
    {
        var record = launch ? records.LaunchSettings : records.Settings;
        record.Present();
        // The view is read after the loop has run for half a second, when what the screen does on
        // opening has had time to finish.
        world.Loop.Run(0.5);
        return (SettingsView)record.View!;
    }

    /// <summary>The switches of one line of the screen, named by its term, in order.</summary>
    private static List<Switch> Switches(SettingsView view, string term) =>
        [.. view.SceneObject.SelfAndDescendants().OfType<Engine.Ui.Element>().First(e => e.Name == term).SelfAndDescendants().OfType<Switch>()];

    private static int On(SettingsView view, string term) => Switches(view, term).FindIndex(s => s.IsSelected);

    [Fact]
    public void Opening_shows_the_stored_settings_without_applying_them_again()
    {
        Preferences.SetInt(Keywords.Quality, 1);
        Preferences.SetFloat(Keywords.InterfaceVolumeSFXs, AudioController.MutedLevel);
        ShippedFiles.UseLanguage("fr");
        // Deliberately unlike the stored quality of 1: if opening the screen applied what it
        // shows, the level would no longer be 0 nor the frame rate 30.
        Engine.QualitySettings.Apply(0, 30);

        var view = Open();

        Assert.Equal(1, On(view, "Settings/Quality/Title"));
        Assert.Equal(0, On(view, "Settings/Music/Title"));
        // Only the interface effects were stored as muted, so Menu Effects shows 1 and the other
        // three channels show 0.
        Assert.Equal([1, 0, 0, 0], new[] { "Menu Effects", "Menu Music", "Game Effects", "Game Music" }.Select(c => On(view, "Settings/Sound/" + c)));
        Assert.Equal(2, On(view, "Settings/Language/Title"));
        Assert.Equal(AudioController.MutedLevel, Preferences.GetFloat(Keywords.InterfaceVolumeSFXs, 0));
        Assert.Equal((0, 30), (Engine.QualitySettings.Level, Engine.QualitySettings.TargetFrameRate));
    }

    /// <summary>
    /// These indexes are the order of the language switches, which other tests click by number: 0
    /// Spanish, 1 English, 2 French. German and Brazilian Portuguese have no switch and fall back
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData("es", 0)]
    [InlineData("en", 1)]
    [InlineData("fr", 2)]
    [InlineData("de", 1)]
    [InlineData("pt-BR", 1)]
    public void Each_language_has_its_switch_and_any_other_shows_as_english(string code, int index) =>
        Assert.Equal(index, SettingsView.LanguageIndex(code));

    [Fact]
    public void The_switches_change_the_quality_the_music_and_each_channels_sound_through_their_records()
    {
        var view = Open();

        Switches(view, "Settings/Quality/Title")[0].Click();
        Switches(view, "Settings/Music/Title")[1].Click();
        Switches(view, "Settings/Sound/Menu Music")[1].Click();
        // Muted and then turned on again, so the checks below see the way back: the flag is false
        // and the effects' own level is stored.
        Switches(view, "Settings/Sound/Game Effects")[1].Click();
        Switches(view, "Settings/Sound/Game Effects")[0].Click();

        Assert.Equal(0, quality.QualitySelected);
        Assert.Equal(1, audio.ClipSelected);
        Assert.True(audio.Interface_MuteMusic);
        Assert.False(audio.Interface_MuteSFXs);
        Assert.False(audio.Game_MuteSFXs);
        // NaN as the default makes a missing entry fail, since it cannot equal the effects level.
        Assert.Equal(AudioController.EffectsLevel, Preferences.GetFloat(Keywords.GameVolumeSFXs, float.NaN));
        // Reads the mixer itself, so a mute that changed the controller's flag alone would not
        // pass.
        Assert.True(mixer.TryGetParameter(Keywords.InterfaceVolumeMusic, out var level) && level == AudioController.MutedLevel);
    }

    [Fact]
    public void Another_language_changes_the_interface_and_refreshes_the_data_under_the_busy_overlay()
    {
        var view = Open();
        world.Backend.Reply("""{"isSuccess":true,"data":{"roles":["player"]}}""");

        // Pressing English here must send nothing, which also leaves the one queued reply for the
        // change to Spanish that follows.
        Switches(view, "Settings/Language/Title")[1].Click();
        Assert.Empty(world.Backend.Requests);
        Switches(view, "Settings/Language/Title")[0].Click();

        // Checked before the loop runs again: the language and the overlay change within the
        // click, while the refresh is still to be answered.
        Assert.Equal("es", Texts.CurrentLanguageCode);
        Assert.True(ShellRecords.Loading.IsPresented);
        world.Until(() => !ShellRecords.Loading.IsPresented);
        Assert.Equal("/v1/refresh-data", Assert.Single(world.Backend.Requests).Path);
        // The second argument puts the dialog's text into the failure report, which tells why a
        // refresh went wrong.
        Assert.False(ShellRecords.Message.IsPresented, ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : "");
        Assert.NotEqual(DateTime.MinValue, Api.Controllers.SystemDataController.LastRefresh);
    }

    [Fact]
    public void The_launch_screens_settings_change_the_language_alone_and_offer_no_accounts()
    {
        var view = Open(launch: true);

        Switches(view, "Settings/Language/Title")[2].Click();
        world.Loop.Run(0.5);

        Assert.Equal("fr", Texts.CurrentLanguageCode);
        // On the launch screen the same switch changes the language without the data refresh that
        // the normal screen sends.
        Assert.Empty(world.Backend.Requests);
        Assert.Empty(view.SceneObject.SelfAndDescendants().OfType<ProviderButton>());
    }

    /// <summary>
    /// A provider in the list makes its own button unusable. "password" belongs to neither button,
    /// so with "password" and "google.com" Apple stays usable, and an empty list leaves both
    /// usable.
    /// </summary>
    [Theory]
    [InlineData(new[] { "apple.com", "google.com" }, false, false)]
    [InlineData(new[] { "password", "google.com" }, true, false)]
    [InlineData(new string[0], true, true)]
    public void A_linked_identity_takes_its_buttons_use_away(string[] providers, bool apple, bool google)
    {
        ((FakeAuthService)HostedServices.Auth).Providers = providers;
        var view = Open();

        // ToDictionary throws on a repeated key, so this also proves that no provider has two
        // buttons.
        var buttons = view.SceneObject.SelfAndDescendants().OfType<ProviderButton>().ToDictionary(b => b.Type);
        Assert.Equal((apple, google), (buttons[ProvidersType.Apple].Interactable, buttons[ProvidersType.Google].Interactable));
    }

    [Fact]
    public void A_failed_lookup_leaves_both_buttons_unusable_and_shows_nothing()
    {
        ((FakeAuthService)HostedServices.Auth).CurrentUser = null;
        var view = Open();

        Assert.All(view.SceneObject.SelfAndDescendants().OfType<ProviderButton>(), button => Assert.False(button.Interactable));
        Assert.False(ShellRecords.Message.IsPresented);
    }

    [Fact]
    public void A_refused_deletion_tells_the_servers_message_and_keeps_the_player_signed_in()
    {
        var view = Open();
        // Queued once the screen is open, so that it answers the deletion request and nothing sent
        // while opening.
        world.Backend.Reply("""{"isSuccess":false,"message":"Withdraw your cash first"}""");

        view.OpenConsentDeleteAccount();
        ((Dialog1View)records.DeleteConsent.View!).Option();
        // The reply arrives as the loop runs, so the test waits for the message before it reads
        // the request and the text.
        world.Until(() => ShellRecords.Message.IsPresented);

        Assert.Equal("/v1/delete-player", world.Backend.Last.Path);
        Assert.Equal("Withdraw your cash first", ((MessageView)ShellRecords.Message.View!).Text);
        Assert.NotNull(HostedServices.Auth.CurrentUser);
    }
}
