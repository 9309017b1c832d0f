using Feltrise.Api.Tests;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using Quillon.Utilities;

namespace Feltrise.Match.Tests;

/// <summary>
/// What a match test stands on: a fresh frame loop on a test clock, the shipped English texts, an empty session
/// store and a window of the given shape.
/// </summary>
public sealed class MatchWorld : IDisposable
{
    public MatchWorld(int width = 1280, int height = 720)
    {
        ShippedFiles.UseLanguage("en");
        ThemeSheets.EnsureInstalled();
        Session.Instance.Clear();
        UiRoot.Resize(width, height, 1);
    }

    public TestLoop Loop { get; } = new();

    public void Dispose()
    {
        Loop.Dispose();
        Session.Instance.Clear();
    }
}
