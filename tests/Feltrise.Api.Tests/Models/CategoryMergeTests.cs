/*
 * Checks what merging parsed JSON into an existing category or lobby does to its lists, and which
 * change notices come out. The tests that look at notices attach a Notices recorder only after the
 * model is built, so the first reading is not in its record. They then merge or edit, and compare
 * the recorded texts, whose order counts too.
 */
using Feltrise.Api.Models;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Tests.Models;

public class CategoryMergeTests
{
    private static RoomCategoryModel Category(string entries) =>
        JToken.Parse($$"""{ "id": 1, "title": "Rooms", "entries": {{entries}} }""").ToObject<RoomCategoryModel>()!;

    [Fact]
    public void Reading_raises_no_notice_and_the_same_data_again_raises_only_nested_records()
    {
        var category = Category("""[ { "id": 5, "name": "A", "cost": { "type": "fake", "amount": 1 } } ]""");
        var notices = new Notices(category, category.Entries[0]);

        // The equal name raises nothing, yet the equal cost still counts as a change of Fee. A
        // nested record is therefore not compared by its contents here.
        CategoryExtensions.PopulateCategory(JToken.Parse("""[ { "id": 5, "name": "A", "cost": { "type": "fake", "amount": 1 } } ]"""), category);

        Assert.Equal(["Room#5.Fee"], notices.Seen);
    }

    [Fact]
    public void The_first_of_a_repeated_id_wins_and_an_element_without_id_is_id_0()
    {
        var category = Category("[]");

        CategoryExtensions.PopulateCategory(JToken.Parse("""[ { "id": 5, "name": "first" }, { "id": 5, "name": "second" }, { "name": "no id" } ]"""), category);

        // Three elements leave two entries: the second id 5 is dropped, and the element without an
        // id gets the int default 0.
        Assert.Equal([(5, "first"), (0, "no id")], category.Entries.Select(e => (e.Id, e.Name)));
    }

    [Fact]
    public void A_list_key_with_an_empty_array_removes_its_categories_in_list_order_and_a_missing_key_changes_nothing()
    {
        var lobby = JToken.Parse("""
            { "standard_categories": [ { "id": 1, "entries": [] }, { "id": 2, "entries": [] } ], "tournaments": [ { "id": 3 } ] }
            """).ToObject<ILobby>()!;
        var notices = new Notices(lobby);

        // Only "standard_categories" is in the merged data, so both of its categories go while
        // tournament 3 stays.
        lobby.Populate(JToken.Parse("""{ "standard_categories": [] }"""));

        Assert.Equal(["Remove Standards RoomCategory#1", "Remove Standards RoomCategory#2"], notices.Seen);
        Assert.Single(lobby.Tournaments);
    }

    [Fact]
    public void Folding_raises_its_notice_and_no_merge_unfolds()
    {
        var lobby = JToken.Parse("""{ "gold_bags": [ { "id": 1, "title": "Bags" } ] }""").ToObject<ILobby>()!;
        var category = lobby.Goldbags[0];
        var notices = new Notices(category);

        category.Folded = false;
        // The merge finds category 1 by its id and leaves it in place. The different title is not
        // taken over, and Folded stays false.
        lobby.Populate(JToken.Parse("""{ "gold_bags": [ { "id": 1, "title": "Renamed", "entries": [] } ] }"""));

        Assert.Equal(["GoldBagCategory#1.Folded"], notices.Seen);
        Assert.False(category.Folded);
        Assert.Equal("Bags", category.Title);
    }

    [Fact]
    public void A_list_change_other_than_adding_or_removing_is_refused()
    {
        var category = Category("""[ { "id": 5 } ]""");

        Assert.Throws<NotImplementedException>(() => category.Entries[0] = new RoomModel { Id = 6 });
        // The exception comes after the list has already changed: the entry with id 6 is in place
        // when it is thrown.
        Assert.Equal(6, category.Entries[0].Id);
    }

    [Fact]
    public void A_destroyed_category_passes_on_nothing()
    {
        var category = Category("[]");
        var notices = new Notices(category);

        category.Destroy();
        category.Entries.Add(new RoomModel { Id = 1 });

        Assert.Empty(notices.Seen);
    }

    [Fact]
    public void Populate_needs_a_value()
    {
        IHome home = new HomeModel();

        Assert.Throws<ArgumentNullException>(() => home.Populate(null!));
    }
}
