/*
 * Checks that a category section keeps one view per entry while the category's list changes, and
 * an empty cell when the list has none. Show instantiates a PlainSection in the active scene and
 * loads a category; the tests then edit that category and compare EntryViews, pairs of an id and a
 * view, with the container's children. The last tests end the binding, by unloading the section or
 * destroying it, and then edit the category again.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Sections;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Sections;

public sealed class CategorySectionTests : IDisposable
{
    private readonly BackendWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Start holds the ids the category begins with and Shown the ids of the views afterwards,
    /// where -1 is the empty cell. View order is not list order: after an insert at index 0 the
    /// list reads 3, 1, 2 but the views read 1, 2, 3. The refused move catches its exception inside
    /// the change, so the checks that follow still run.
    /// </summary>
    private static readonly Dictionary<string, (int[] Start, Action<RoomCategoryModel> Change, int[] Shown)> Changes = new()
    {
        ["an empty category shows one empty cell"] = ([], _ => { }, [-1]),
        ["the first entry replaces the empty cell"] = ([], c => c.Entries.Add(Make.Room(1)), [1]),
        ["an entry added at the front shows at the end"] = ([1, 2], c => c.Entries.Insert(0, Make.Room(3)), [1, 2, 3]),
        ["a removed entry loses its view"] = ([1, 2, 3], c => c.Entries.RemoveAt(1), [1, 3]),
        ["the last one gone brings the empty cell back"] = ([1], c => c.Entries.RemoveAt(0), [-1]),
        ["a move is refused and changes nothing"] = ([1, 2], c => Assert.Throws<NotImplementedException>(() => c.Entries.Move(0, 1)), [1, 2]),
        ["a new title changes no entry"] = ([1, 2], c => c.Title = "Renamed", [1, 2]),
    };

    public static TheoryData<string> ChangeNames() => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_section_follows_its_category(string name)
    {
        var (start, change, shown) = Changes[name];
        var category = Make.Category(start);
        var section = Show(category);
        // Copied, because the later check needs the pairs as they were before the change.
        var before = section.EntryViews.ToList();

        change(category);

        Assert.Equal(shown, section.EntryViews.Select(pair => pair.Id));
        // Every pair's view is the container's child, in the same order; views that stay are the same objects and
        // views that went are destroyed.
        Assert.Equal(section.EntryViews.Select(pair => pair.View.SceneObject), section.Container.Children);
        // This works in both directions: a view is destroyed exactly when its pair has gone.
        // Removing index 1 from 1, 2, 3 must destroy the view of 2 and spare the other two.
        Assert.All(before, pair => Assert.Equal(!section.EntryViews.Contains(pair), pair.View.IsDestroyed));
    }

    [Fact]
    public void Of_two_entries_with_one_id_the_removal_takes_the_first_view()
    {
        var category = Make.Category(1, 1, 2);
        var section = Show(category);
        // With ids 1, 1 and 2 an id does not tell the first two apart, so the view itself is kept.
        // It must move from index 1 to index 0 when the first entry goes.
        var second = section.EntryViews[1].View;

        category.Entries.RemoveAt(0);

        Assert.Same(second, section.EntryViews[0].View);
    }

    [Fact]
    public void In_a_flowing_container_the_empty_cell_takes_the_row_and_entries_their_own_width()
    {
        var category = Make.Category(1);
        var section = Show(category, flow: true);
        var flow = (FlowLayoutGroup)section.Container.Layout!;

        // Removing the one entry brings in the empty cell, which turns forced width on; the next
        // entry replaces the cell and must turn it off again.
        category.Entries.RemoveAt(0);
        Assert.True(flow.ChildForceExpandWidth);
        category.Entries.Add(Make.Room(2));
        Assert.False(flow.ChildForceExpandWidth);
    }

    [Fact]
    public void An_unbound_section_unbinds_its_entries_and_hears_no_more_of_its_category()
    {
        var category = Make.Category(1, 2);
        var section = Show(category);
        // The views are collected first, since unloading empties EntryViews. Their Unloads counter
        // then shows that unbinding reached each of them once and was not repeated when they were
        // destroyed.
        var entries = section.EntryViews.Select(pair => (ProbeEntry<IRoom>)pair.View).ToList();

        section.UnloadData();
        // A section still listening would show a view for entry 3 and fail the checks for
        // emptiness.
        category.Entries.Add(Make.Room(3));
        category.Entries.RemoveAt(0);

        Assert.Empty(section.EntryViews);
        Assert.Empty(section.Container.Children);
        Assert.All(entries, entry => Assert.Equal(1, entry.Unloads));
        Assert.All(entries, entry => Assert.True(entry.IsDestroyed));
    }

    [Fact]
    public void A_destroyed_section_lets_go_of_its_category()
    {
        var category = Make.Category(1);
        var section = Show(category);

        section.SceneObject.Destroy();
        category.Entries.Add(Make.Room(2));

        Assert.Null(section.Category);
        Assert.Empty(section.EntryViews);
    }

    private static PlainSection<IRoom> Show(RoomCategoryModel category, bool flow = false)
    {
        var holder = SceneManager.ActiveScene.Add(new Feltrise.Engine.Ui.Layout.Column(padding: 20).Stretch());
        var section = PlainSection<IRoom>.Template(flow).Instantiate(holder);
        section.LoadData(category);
        return section;
    }
}
