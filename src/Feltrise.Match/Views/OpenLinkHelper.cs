using Feltrise.Engine.Device;

namespace Feltrise.Match.Views;

/// <summary>For a button that opens a page in the system browser; only web and mail addresses are handed on.</summary>
public static class OpenLinkHelper
{
    public static bool OpenLink(string url) => UrlOpener.Open(url);
}
