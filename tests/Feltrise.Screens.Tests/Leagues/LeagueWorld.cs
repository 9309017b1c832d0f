using Feltrise.Api.Tests;
using Feltrise.Engine.Tests;
using Feltrise.Screens.Competitions;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Screens.Tests.Leagues;

/// <summary>The match world with the gold bag and tournament screens installed.</summary>
public sealed class LeagueWorld : IDisposable
{
    public LeagueWorld(int width = 1280, int height = 720)
    {
        Match = new MatchWorld(width, height);
        LeagueScreens.Install();
    }

    public MatchWorld Match { get; }
    public RecordingBackend Backend => Match.Backend;
    public TestLoop Loop => Match.Loop;

    public void Until(Func<bool> condition) => Match.Until(condition);

    /// <summary>The message box's text, while it shows.</summary>
    public static string? Message => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    /// <summary>Waits for the message box and presses its OK.</summary>
    public void Confirm()
    {
        Until(() => Message is not null);
        ((MessageView)ShellRecords.Message.View!).Submit();
        Loop.Frame();
    }

    public void Idle() => Until(() => !ShellRecords.Loading.IsPresented);

    public static string Field(RecordedRequest request, string name) =>
        request.FieldList.FirstOrDefault(field => field.Name == name).Value ?? "";

    public void Dispose() => Match.Dispose();
}
