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

public static class RoomScreens
{
    /// <summary>A record of a screen of one room, which remembers the room it was shown with.</summary>
    public static RoomViewController Record(string name) => new()
    {
        Name = name,
        PortraitViewTemplate = ArgumentScreen<IRoom>.Template(name),
        LandscapeViewTemplate = ArgumentScreen<IRoom>.Template(name),
    };
}
