using Feltrise.Engine.Localisation;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Settings;

/// <summary>
/// The device settings (graphics quality, menu music, sound of four channels, language), the sign-in identities
/// linked to the account and the account's deletion. On the launch screen nobody is signed in: the device settings
/// alone, and no refresh after a language change.
/// </summary>
public sealed partial class SettingsView : ViewBehaviour
{
    /// <summary>The languages of the language switches, by switch index.</summary>
    public static readonly string[] LanguageCodes = ["es", "en", "fr"];

    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private bool isLaunchScreen;
    private StandardViewController self = null!;
    private Switch[] qualitySwitchs = [];
    private Switch[] songClipSwitchs = [];
    private Switch[] sfxInterfaceSwitchs = [];
    private Switch[] musicInterfaceSwitchs = [];
    private Switch[] sfxGameSwitchs = [];
    private Switch[] musicGameSwitchs = [];
    private Switch[] LanguageSwitchs = [];
    private ProviderButton? appleButton;
    private ProviderButton? googleButton;
    private TournamentViewController waitingRoomView = null!;
    private RoomViewController matchmakingView = null!;
    private Dialog1ViewController deleteConsentView = null!;
    private AudioController audioController = null!;
    private QualityController qualityController = null!;
    private RequestRunner requests = null!;

    public bool IsLaunchScreen => isLaunchScreen;

    protected override void OnCreated() => requests = new RequestRunner(Lifetime);

    public override Task Present()
    {
        LoadFieldStates();
        if (!isLaunchScreen)
            LoadProviderStates().Forget("reading the linked accounts");
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    public void Close() => self.Dismiss();

    public void SelectQualitySetup(int index) => qualityController.SetQualityLevel(index);

    public void SelectSongClip(int index) => audioController.SelectSongClip(index);

    // Each mute handler takes the switch's value: anything but 0 is sound on.
    public void SetMuteMenuSFXs(int value) => audioController.SetInterfaceMuteSfxs(value != 0);
    public void SetMuteMenuMusic(int value) => audioController.SetInterfaceMuteMusic(value != 0);
    public void SetMuteGameSFXs(int value) => audioController.SetGameMuteSfxs(value != 0);
    public void SetMuteGameMusic(int value) => audioController.SetGameMuteMusic(value != 0);

    /// <summary>
    /// The current language, or one the texts do not offer, changes nothing. Another one shows at once: this screen,
    /// and the launch screen under it, are built again in it.
    /// </summary>
    public void SelectLanguage(string name)
    {
        if (!Texts.SetLanguage(name))
            return;
        ShowInNewLanguage().Forget("showing the new language");
    }

    private async Task ShowInNewLanguage()
    {
        // Every backend request carries the interface language, so the player's data comes again in the new one.
        if (isLaunchScreen)
            await Wait.NextFrame(Lifetime);
        else
            await RefreshGame();
        if (Lifetime.IsCancellationRequested)
            return;
        StandardViewController[] screens = isLaunchScreen && App.LaunchScreen.IsPresented ? [App.LaunchScreen, self] : [self];
        foreach (var screen in screens.Reverse())
            await screen.DismissAsync();
        foreach (var screen in screens)
            screen.Present();
    }

    public void OpenConsentDeleteAccount() => deleteConsentView.Present(() => DeleteAccount().Forget("deleting the account"));

    /// <summary>Each switch as the settings stand; only the sound pairs tell their handlers, which store nothing new.</summary>
    public void LoadFieldStates()
    {
        SwitchOn(qualitySwitchs, qualityController.QualitySelected, notify: false);
        SwitchOn(songClipSwitchs, audioController.ClipSelected, notify: false);
        SwitchOn(sfxInterfaceSwitchs, audioController.Interface_MuteSFXs ? 1 : 0, notify: true);
        SwitchOn(musicInterfaceSwitchs, audioController.Interface_MuteMusic ? 1 : 0, notify: true);
        SwitchOn(sfxGameSwitchs, audioController.Game_MuteSFXs ? 1 : 0, notify: true);
        SwitchOn(musicGameSwitchs, audioController.Game_MuteMusic ? 1 : 0, notify: true);
        SwitchOn(LanguageSwitchs, LanguageIndex(Texts.CurrentLanguageCode), notify: false);
    }

    /// <summary>"es" 0, "en" 1, "fr" 2; any other language shows as English.</summary>
    public static int LanguageIndex(string code) => Array.IndexOf(LanguageCodes, code) is var index and >= 0 ? index : 1;

    private static void SwitchOn(Switch[] switches, int index, bool notify)
    {
        if (index < 0 || index >= switches.Length)
            return;
        if (notify)
            switches[index].IsSelected = true;
        else
            switches[index].SetIsOnWithoutNotify(true);
    }
}
