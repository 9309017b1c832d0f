/*
 * Checks what a room's card writes on its labels and how it keeps up with its room. Show puts a
 * card into the active scene and loads a room into it; a test then changes the room model directly
 * and reads the labels back with Texts, with no call to the card in between. The remaining tests
 * cover a destroyed card, which must let go of its room, and the layout of a long description in a
 * narrow column.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Rooms;

namespace Feltrise.Screens.Tests.Rooms;

public sealed class RoomEntryTests : IDisposable
{
    private readonly BackendWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_entry_shows_the_rooms_figures()
    {
        var entry = Show(Make.Room(11, "Corner Club", fee: 50, prize: 90));

        // Amounts show two decimals behind a currency icon, sprite 1 for tokens. A size of 2 is
        // written as a digit, while a size of 0 shows sprite 19 in its place.
        Assert.Equal(["Corner Club", "2<sprite=3>", "No called shots", "Prize", "<sprite=1> 90.00", "Entry", "<sprite=1> 50.00", "Play"], Texts(entry));
        Assert.Contains("<sprite=19><sprite=3>", Texts(Show(Make.Room(12, size: 0))));
    }

    /// <summary>
    /// Keyed by name so that the theory passes plain strings and looks the delegates up here. The
    /// expected texts leave out the fixed captions Prize, Entry and Play, which the test removes
    /// before comparing.
    /// </summary>
    private static readonly Dictionary<string, (Action<RoomModel> Change, string[] Shown)> Changes = new()
    {
        ["a new name"] = (room => room.Name = "Rail Room", ["Rail Room", "2<sprite=3>", "No called shots", "<sprite=1> 90.00", "<sprite=1> 50.00"]),
        ["new rules"] = (room => room.Description = "Call ball and pocket", ["Corner Club", "2<sprite=3>", "Call ball and pocket", "<sprite=1> 90.00", "<sprite=1> 50.00"]),
        ["a new size"] = (room => room.Size = 8, ["Corner Club", "8<sprite=3>", "No called shots", "<sprite=1> 90.00", "<sprite=1> 50.00"]),
        ["a new prize"] = (room => room.Prize = new CurrencyModel { Type = CurrencyType.cash, Amount = 3.6 }, ["Corner Club", "2<sprite=3>", "No called shots", "<sprite=0> 3.60", "<sprite=1> 50.00"]),
        ["the fee's amount"] = (room => ((CurrencyModel)room.Fee!).Amount = 75, ["Corner Club", "2<sprite=3>", "No called shots", "<sprite=1> 90.00", "<sprite=1> 75.00"]),
        // The prize and the fee tell alike: both icons are set anew, from their own currencies.
        ["the prize's currency"] = (room => ((CurrencyModel)room.Prize!).Type = CurrencyType.cash, ["Corner Club", "2<sprite=3>", "No called shots", "<sprite=0> 90.00", "<sprite=1> 50.00"]),
    };

    public static TheoryData<string> ChangeNames() => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void An_entry_follows_its_room_in_place(string name)
    {
        var (change, shown) = Changes[name];
        var room = Make.Room(11);
        var entry = Show(room);
        // Taken before the change, to show afterwards that the card wrote into the labels it had
        // and did not build new ones.
        var labels = entry.SceneObject.SelfAndDescendants().OfType<Label>().ToList();

        change(room);

        // Except works on sets and drops repeated texts as well as the captions, so a case whose
        // prize and fee read the same would lose one of them. The texts here all differ.
        Assert.Equal(shown, Texts(entry).Except(["Prize", "Entry", "Play"]));
        Assert.Equal(labels, entry.SceneObject.SelfAndDescendants().OfType<Label>());
    }

    [Fact]
    public void An_unloaded_entry_hears_no_more_of_its_room()
    {
        var room = Make.Room(11);
        var entry = Show(room);

        entry.SceneObject.Destroy();
        room.Name = "Gone";

        // Destroying the scene object is enough to unbind the card: the test does not unload it,
        // yet the room is gone and the later rename does not reach the labels.
        Assert.Null(entry.Room);
        Assert.DoesNotContain("Gone", Texts(entry));
    }

    [Fact]
    public void A_description_too_long_for_a_narrow_card_is_cut_short_and_leaves_the_picture_its_size()
    {
        var room = Make.Room(11);
        room.Description = "Two players, one round each; the best score wins.";
        // Neither the row nor the column may stretch, or the card would grow past 364 and the
        // description would have room enough.
        var holder = SceneManager.ActiveScene.Add(new Row(padding: 20) { ChildForceExpandWidth = false }.Stretch());
        var narrow = new Column { PreferredWidth = 364, FlexibleWidth = 0 };
        holder.Add(narrow);
        var entry = RoomView.Template<RoomView>(CurrencyType.tokens).Instantiate(narrow);
        entry.LoadData(room);
        Shell.Tests.Pictures.Settle();

        var picture = entry.SceneObject.SelfAndDescendants().OfType<Feltrise.Engine.Ui.Element>().First(e => e.Name == "Picture");
        // The card must keep the column's width in spite of the long text, and the picture its 64,
        // so it is the text that gives way. Both are compared to one decimal place.
        Assert.Equal(364, ((Feltrise.Engine.Ui.Element)entry.SceneObject).Bounds.Width, 1);
        Assert.Equal(64, picture.Bounds.Width, 1);
    }

    private static RoomView Show(IRoom room)
    {
        var holder = SceneManager.ActiveScene.Add(new Column(padding: 20).Stretch());
        var entry = RoomView.Template<RoomView>(CurrencyType.tokens).Instantiate(holder);
        entry.LoadData(room);
        return entry;
    }

    /// <summary>The entry's texts in reading order.</summary>
    private static List<string> Texts(RoomView entry) =>
        [.. entry.SceneObject.SelfAndDescendants().OfType<Label>().Select(label => label.Text).Where(text => text.Length > 0)];
}
