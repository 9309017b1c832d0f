using Feltrise.Api.Configs;
using Feltrise.Engine.Device;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Launch;

/// <summary>What the terms dialog shows and opens besides itself.</summary>
public sealed class EulaRecords
{
    public required StandardViewController Loading { get; init; }
    public required Dialog1ViewController NetError { get; init; }
    public required StringViewController Message { get; init; }

    /// <summary>Shows the terms page; outside the app unless the game gives the embedded page screen.</summary>
    public Action<string> OpenPage { get; init; } = address => UrlOpener.Open(address);
}

public sealed partial class EulaView
{
    /// <summary>
    /// A sheet with the terms in a sentence, a link to the whole page, Accept in the accent and Decline beside it.
    /// Escape declines. The same in both orientations: the sheet narrows with the window.
    /// </summary>
    public static ViewTemplate<EulaView> Template(Orientation orientation, EulaRecords records) => Build<EulaView>(view =>
    {
        view.loadingView = records.Loading;
        view.netErrorView = records.NetError;
        view.messageView = records.Message;
        var text = new Label(Texts.Get("Eula/Text"), TextStyles.Body with { Color = Theme.MutedText, LineSpacing = 1.1f })
        {
            LinkColor = Theme.Accent,
            HoveredLinkColor = Theme.Text,
        };
        text.LinkClicked += _ => records.OpenPage(Constants.VantorelUrls.Eula);
        var sheet = new Sheet(Texts.Get("Eula/Title"))
        {
            text,
            DialogParts.Answers(new PrimaryButton(Texts.Get("Eula/Accept"), view.AcceptEula),
                new SecondaryButton(Texts.Get("Eula/Decline"), view.Decline)),
        };
        view.content = sheet.Frame();
        return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: view.Decline) { sheet };
    });
}
