using Feltrise.Shell.Dialogs;

namespace Feltrise.Shell.Controllers;

/// <summary>
/// The records of the shell's own screens, with their templates for both orientations. Every screen that calls the
/// backend shares the busy overlay, the retry dialog and the message box; the game or a test may put others in
/// their place.
/// </summary>
public static class ShellRecords
{
    public static StandardViewController Loading { get; set; } = new()
    {
        Name = "Loading",
        PortraitViewTemplate = LoadingView.Template(Orientation.Portrait),
        LandscapeViewTemplate = LoadingView.Template(Orientation.Landscape),
    };

    /// <summary>The retry dialog after a connection failure.</summary>
    public static Dialog1ViewController NetError { get; set; } = Dialog1View.Record("NetError", DialogTerms.Connection);

    /// <summary>The message box of every error and success report.</summary>
    public static StringViewController Message { get; set; } = new()
    {
        Name = "Message",
        PortraitViewTemplate = MessageView.Template(Orientation.Portrait),
        LandscapeViewTemplate = MessageView.Template(Orientation.Landscape),
    };

    /// <summary>The advert shown on entering the hub.</summary>
    public static AdsViewController Ads { get; set; } = AdsView.Record("Ads");

    /// <summary>The code entry of private rooms and tournaments.</summary>
    public static StringDialogViewController CodeDialog { get; set; } = CodeDialogView.Record("CodeDialog");

    public static StandardViewController Help { get; set; } = HelpView.Record("Help");

    /// <summary>A page of the maker's site.</summary>
    public static UriViewController WebPage { get; set; } = WebView.Record("WebPage");
}
