using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Tests;

/// <summary>An entry view that only records its binding.</summary>
public sealed class ProbeEntry<T> : Component, IDataHolder<T> where T : class
{
    public T? Data { get; private set; }
    public int Unloads { get; private set; }

    public void LoadData(T data) => Data = data;

    public void UnloadData()
    {
        Data = null;
        Unloads++;
    }

    public static ItemTemplate<ProbeEntry<T>> Template { get; } = ItemTemplate.Build<ProbeEntry<T>>(_ => new Element("Entry") { PreferredHeight = 40 });
}

/// <summary>A plain category section of probe entries, its container a grid or, when asked, a flow.</summary>
public sealed class PlainSection<T> : CategoryView<T, ProbeEntry<T>> where T : class, IHasId
{
    protected override IItemTemplate<ProbeEntry<T>> GetTemplate(T entry) => ProbeEntry<T>.Template;

    public static ItemTemplate<PlainSection<T>> Template(bool flow = false) => ItemTemplate.Build<PlainSection<T>>(view =>
    {
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        var root = SectionParts.Plain(out view.titleLabel, out view.container);
        if (flow)
            view.container.Layout = new Quillon.Utilities.FlowLayoutGroup();
        return root;
    });
}

/// <summary>A screen of one room that remembers the room it was shown with.</summary>
public sealed class ProbeRoomScreen : ViewBehaviour<IRoom>
{
    public IRoom? Room { get; private set; }

    public override Task Present(IRoom T0Value)
    {
        Room = T0Value;
        return Task.CompletedTask;
    }

    public override Task Dismiss() => Task.CompletedTask;

    public static RoomViewController Record(string name) => new()
    {
        Name = name,
        PortraitViewTemplate = Build<ProbeRoomScreen>(_ => new Element(name)),
        LandscapeViewTemplate = Build<ProbeRoomScreen>(_ => new Element(name)),
    };
}

/// <summary>A screen of one tournament that remembers the tournament it was shown with.</summary>
public sealed class ProbeTournamentScreen : ViewBehaviour<ITournament>
{
    public ITournament? Tournament { get; private set; }

    public override Task Present(ITournament T0Value)
    {
        Tournament = T0Value;
        return Task.CompletedTask;
    }

    public override Task Dismiss() => Task.CompletedTask;

    public static TournamentViewController Record(string name) => new()
    {
        Name = name,
        PortraitViewTemplate = Build<ProbeTournamentScreen>(_ => new Element(name)),
        LandscapeViewTemplate = Build<ProbeTournamentScreen>(_ => new Element(name)),
    };
}
