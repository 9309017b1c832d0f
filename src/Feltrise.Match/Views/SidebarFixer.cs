using Feltrise.Engine.Scenes;

namespace Feltrise.Match.Views;

/// <summary>
/// Opens the match's help and terms pages from the match menu, in the app's web page screen: the scene hands it the
/// opener of that screen.
/// </summary>
public sealed class SidebarFixer(Action<string> webView) : Component
{
    public void OpenFAQs() => webView(Constants.FAQs);

    public void OpenEula() => webView(Constants.Eula);
}
