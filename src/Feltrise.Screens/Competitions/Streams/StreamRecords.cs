using Feltrise.Shell;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Competitions.Streams;

/// <summary>The record of the live-match list, with its templates for both orientations.</summary>
public static class StreamRecords
{
    public static StandardViewController StreamList { get; } = new()
    {
        Name = "StreamList",
        PortraitViewTemplate = StreamListView.Template(Orientation.Portrait),
        LandscapeViewTemplate = StreamListView.Template(Orientation.Landscape),
    };
}
