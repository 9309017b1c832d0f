using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Settings;

public sealed partial class SettingsView
{
    private static readonly string[] QualityTerms = ["Settings/Quality/Low", "Settings/Quality/Medium", "Settings/Quality/High"];

    /// <summary>
    /// Cards of choices under a header with the back button: quality, music, sound, language and, for a signed-in
    /// player, the linked accounts and the deletion. One centred column in landscape, the full width in portrait.
    /// </summary>
    public static ViewTemplate<SettingsView> Template(Orientation orientation, SettingsRecords records, bool isLaunchScreen) =>
        Build<SettingsView>(view =>
        {
            view.isLaunchScreen = isLaunchScreen;
            view.self = isLaunchScreen ? records.LaunchSettings : records.Settings;
            view.audioController = records.Audio();
            view.qualityController = records.Quality();
            view.matchmakingView = records.Hub().MatchmakingView;
            view.waitingRoomView = records.Hub().WaitingRoomView;
            view.deleteConsentView = records.DeleteConsent;

            var screen = ScreenFrame.Build(orientation, "Settings/Title", view.Close, out view.canvasGroup, out view.content, out var column);
            column.Add(Card("Settings/Quality/Title",
                Choices(QualityTerms.Length, i => Texts.Get(QualityTerms[i]), view.SelectQualitySetup, out view.qualitySwitchs)));
            column.Add(Card("Settings/Music/Title",
                Choices(view.audioController.musics.Count, i => Texts.Get("Settings/Music/Track", i + 1), view.SelectSongClip, out view.songClipSwitchs)));
            column.Add(Card("Settings/Sound/Title",
                Channel("Settings/Sound/Menu Effects", view.SetMuteMenuSFXs, out view.sfxInterfaceSwitchs),
                Channel("Settings/Sound/Menu Music", view.SetMuteMenuMusic, out view.musicInterfaceSwitchs),
                Channel("Settings/Sound/Game Effects", view.SetMuteGameSFXs, out view.sfxGameSwitchs),
                Channel("Settings/Sound/Game Music", view.SetMuteGameMusic, out view.musicGameSwitchs)));
            column.Add(Card("Settings/Language/Title",
                Choices(LanguageCodes.Length, i => Texts.Get("Settings/Language/" + LanguageCodes[i]), i => view.SelectLanguage(LanguageCodes[i]), out view.LanguageSwitchs)));
            if (!isLaunchScreen)
            {
                var accounts = new Row(spacing: 12);
                accounts.Add(view.googleButton = Provider(ProvidersType.Google, "Settings/Accounts/Google", records));
                accounts.Add(view.appleButton = Provider(ProvidersType.Apple, "Settings/Accounts/Apple", records));
                column.Add(Card("Settings/Accounts/Title", accounts));
                column.Add(new SecondaryButton(Texts.Get("Settings/Delete/Button"), view.OpenConsentDeleteAccount)
                {
                    Name = "Delete account",
                    Colors = ButtonColors.Danger,
                });
            }
            return screen;
        });

    private static Card Card(string titleTerm, params Element[] parts)
    {
        var card = new Card(spacing: 12, padding: new Padding(20, 16)) { Name = titleTerm };
        card.Add(new Label(Texts.Get(titleTerm), TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 12 });
        foreach (var part in parts)
            card.Add(part);
        return card;
    }

    /// <summary>A row of switches of one group; each passes its index to the handler when it comes on.</summary>
    private static Row Choices(int count, Func<int, string> text, Action<int> onChoose, out Switch[] switches)
    {
        var row = new Row(spacing: 8) { Name = "Choices" };
        var group = new SwitchGroup();
        row.AddComponent(group);
        switches = new Switch[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            row.Add(switches[i] = new SegmentSwitch(text(i), group, () => onChoose(index)));
        }
        return row;
    }

    /// <summary>A channel's name beside its pair: element 0 sound on (passes 1), element 1 muted (passes 0).</summary>
    private static Row Channel(string term, Action<int> setSound, out Switch[] pair)
    {
        var line = new Row(spacing: 12) { Name = term, ChildAlignment = Alignment.MiddleLeft };
        line.Add(new Label(Texts.Get(term), TextStyles.Body) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 11, FlexibleWidth = 1 });
        var choices = Choices(2, i => Texts.Get(i == 0 ? "Settings/Sound/On" : "Settings/Sound/Off"), i => setSound(i == 0 ? 1 : 0), out pair);
        choices.PreferredWidth = 176;
        choices.FlexibleWidth = 0;
        line.Add(choices);
        return line;
    }

    private static ProviderButton Provider(ProvidersType type, string term, SettingsRecords records) =>
        new(type, Texts.Get(term))
        {
            LinkAccountView = records.LinkAccount,
            Colors = ButtonColors.Secondary,
            CornerRadius = Theme.ControlRadius,
            FlexibleWidth = 1,
            MinHeight = 44,
        };
}
