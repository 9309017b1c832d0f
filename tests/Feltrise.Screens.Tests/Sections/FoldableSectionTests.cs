/*
 * Checks the foldable section that shows a category of rooms: a pressable title, a head entry
 * below it and a container with the other entries. Show builds the section and loads a category,
 * and Foldout and Head find the first two parts by their place among the section's children. The
 * tests press the title, remove and add entries, and check that the fold state lives in the
 * category, so that a new section takes it over. Others check which type of card a room gets and
 * that an unknown currency fails.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Tests.Sections;

public sealed class FoldableSectionTests : IDisposable
{
    private readonly BackendWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_head_entry_sits_under_the_title_and_the_others_in_the_container_that_folds()
    {
        var category = Make.Category(1);
        var section = Show(category);
        // Held from the start, so the last check looks at the same title after two presses.
        var header = section.SceneObject.Children[0];

        Assert.Same(Head(section), section.EntryViews[0].View.SceneObject);
        // A single entry sits in the head and leaves the container empty, so there is nothing to
        // fold and the title cannot be pressed.
        Assert.False(Foldout(section).Interactable);

        category.Entries.Add(Make.Room(2));
        Assert.Same(section.Container, section.EntryViews[1].View.SceneObject.Parent);
        Assert.True(Foldout(section).Interactable);

        // Folded at first, as the category starts; each press turns it, and the title and head stay.
        Assert.False(section.Container.ActiveSelf);
        Taps.Tap(Foldout(section));
        Assert.False(category.Folded);
        Assert.True(section.Container.ActiveSelf);
        Taps.Tap(Foldout(section));
        Assert.True(category.Folded);
        Assert.False(section.Container.ActiveSelf);
        Assert.True(header.ActiveInHierarchy && Head(section).ActiveInHierarchy);
    }

    [Fact]
    public void When_the_head_goes_the_next_entry_takes_its_place_and_the_last_leaves_the_empty_cell()
    {
        var category = Make.Category(1, 2, 3);
        var section = Show(category);
        // Same object, new place: the second entry's view must be moved up into the head, not
        // built again.
        var second = section.EntryViews[1].View.SceneObject;

        category.Entries.RemoveAt(0);
        Assert.Same(second, Head(section));
        // The container holds one view fewer than there are entries: two are left here, one in the
        // head and one below. After the next removal it is empty and the title goes dead.
        Assert.Single(section.Container.Children);
        Assert.True(Foldout(section).Interactable);

        category.Entries.RemoveAt(0);
        Assert.Empty(section.Container.Children);
        Assert.False(Foldout(section).Interactable);

        category.Entries.RemoveAt(0);
        // With no entries left the empty cell, id -1, takes the head's place, and the entry added
        // next pushes it out again.
        Assert.Equal([-1], section.EntryViews.Select(pair => pair.Id));
        Assert.Same(section.EntryViews[0].View.SceneObject, Head(section));
        Assert.False(Foldout(section).Interactable);

        category.Entries.Add(Make.Room(4));
        Assert.Equal([4], section.EntryViews.Select(pair => pair.Id));
        Assert.Same(section.EntryViews[0].View.SceneObject, Head(section));
    }

    [Fact]
    public void A_rebuilt_section_opens_as_the_player_left_its_category()
    {
        var category = Make.Category(1, 2);
        // Set before the section exists, so the open state can come only from the category; a
        // category starts folded.
        category.Folded = false;

        var section = Show(category);

        Assert.True(section.Container.ActiveSelf);
        Assert.False(((Feltrise.Shell.Widgets.SectionHeader)Foldout(section)).Folded);
    }

    /// <summary>
    /// The game type picks the card and the currency does not: multiplayer rooms get the same card
    /// for tokens and for cash.
    /// </summary>
    public static TheoryData<GameType, CurrencyType, Type> Cards() => new()
    {
        { GameType.vs, CurrencyType.tokens, typeof(RoomView) },
        { GameType.score, CurrencyType.cash, typeof(RoomView) },
        { GameType.score_multiplayer, CurrencyType.tokens, typeof(MultiplayerRoomView) },
        { GameType.score_multiplayer, CurrencyType.cash, typeof(MultiplayerRoomView) },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_room_gets_the_card_of_its_kind(GameType type, CurrencyType currency, Type card)
    {
        var section = Show(Make.Category(1, "Rooms", Make.Room(7, type: type, currency: currency)));

        // IsType asks for the exact type, so a multiplayer card does not pass where a plain
        // RoomView is expected.
        Assert.IsType(card, section.EntryViews[0].View);
    }

    [Fact]
    public void A_fee_in_an_unknown_currency_fails_the_filling()
    {
        var holder = SceneManager.ActiveScene.Add(new Feltrise.Engine.Ui.Layout.Column(padding: 20).Stretch());
        // Built here and not through Show, so that the assertion covers LoadData alone and a
        // failure while instantiating would not pass for the expected one.
        var section = RoomCategoryView.Template().Instantiate(holder);

        Assert.Throws<NotImplementedException>(() => section.LoadData(Make.Category(1, "Rooms", Make.Room(7, currency: (CurrencyType)5))));
    }

    private static RoomCategoryView Show(RoomCategoryModel category)
    {
        var holder = SceneManager.ActiveScene.Add(new Feltrise.Engine.Ui.Layout.Column(padding: 20).Stretch());
        var section = RoomCategoryView.Template().Instantiate(holder);
        section.LoadData(category);
        return section;
    }

    /// <summary>
    /// Children are found by position, title at 0 and head at 1, so a change in the section's child
    /// order breaks this and Foldout.
    /// </summary>
    private static SceneObject Head(RoomCategoryView section) => section.SceneObject.Children[1];

    private static Feltrise.Engine.Ui.Widgets.Pressable Foldout(RoomCategoryView section) =>
        (Feltrise.Engine.Ui.Widgets.Pressable)section.SceneObject.Children[0];
}
