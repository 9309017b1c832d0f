namespace Feltrise.Shell;

/// <summary>
/// What covers what, whatever the order screens were opened in: each view's root element takes one of these as its
/// <see cref="Feltrise.Engine.Ui.Element.Layer"/>. Within a layer the latest tree is on top. The gaps leave room
/// for a layer in between without renumbering.
/// </summary>
public static class Layers
{
    /// <summary>The table and the balls of a match.</summary>
    public const int Table = 0;

    /// <summary>The hub's sections: home, rooms, leagues, shop.</summary>
    public const int Sections = 10;

    /// <summary>The hub's header with the player and the balances.</summary>
    public const int HubHeader = 20;

    /// <summary>Screens and pop-ups opened over the hub or the match.</summary>
    public const int Screens = 30;

    /// <summary>The advert shown on entering the hub.</summary>
    public const int Advert = 40;

    /// <summary>The busy overlay that keeps taps away while a request runs.</summary>
    public const int BusyOverlay = 50;

    /// <summary>An embedded web page.</summary>
    public const int WebPage = 60;

    /// <summary>One-, two- and three-option dialogs and the code dialog.</summary>
    public const int Dialogs = 70;

    /// <summary>The message box, above any dialog that led to it.</summary>
    public const int MessageBox = 80;

    /// <summary>A push notice dropping in from the top.</summary>
    public const int PushNotice = 90;

    /// <summary>The overlay that covers a change of scene.</summary>
    public const int SceneFade = 100;
}
