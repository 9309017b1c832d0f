/*
 * Covers the way from a tapped game row to the match details screen. The reading of a reply is
 * tested directly on JSON, without a backend. The tap tests load a row, click it and wait until
 * the loading view has gone and either the details or a message is up. For them the static
 * CompetitionRecords.MatchDetails is swapped for a record that opens a probe, which keeps the
 * title, match and room it was given.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.History;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Tests;
using Newtonsoft.Json.Linq;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Tests.Histories;

/// <summary>A match details screen that keeps what it was shown with.</summary>
public sealed class ProbeDetails : ViewBehaviour<string, IMatch, IRoom>
{
    public (string Title, IMatch Match, IRoom Room) Shown { get; private set; }

    /// <summary>
    /// Finishes at once, so nothing but the request itself has to be waited for.
    /// </summary>
    public override Task Present(string title, IMatch match, IRoom room)
    {
        Shown = (title, match, room);
        return Task.CompletedTask;
    }

    public override Task Dismiss() => Task.CompletedTask;

    /// <summary>
    /// Both orientations get the same bare element, so the probe opens whatever shape the window
    /// has.
    /// </summary>
    public static MatchDetailsViewController Record() => new()
    {
        Name = "details",
        PortraitViewTemplate = Build<ProbeDetails>(_ => new Element("details")),
        LandscapeViewTemplate = Build<ProbeDetails>(_ => new Element("details")),
    };
}

public sealed class MatchDetailsRequestTests : IDisposable
{
    private readonly BackendWorld world = new();
    private readonly MatchDetailsViewController details = ProbeDetails.Record();
    /// <summary>
    /// Taken by the initialiser, before the constructor body swaps the record, so it is the one to
    /// put back. Left in place, the probe would be opened by later tests too.
    /// </summary>
    private readonly MatchDetailsViewController kept = CompetitionRecords.MatchDetails;

    public MatchDetailsRequestTests() => CompetitionRecords.MatchDetails = details;

    public void Dispose()
    {
        CompetitionRecords.MatchDetails = kept;
        world.Dispose();
    }

    /// <summary>
    /// game_modes decides where it is present; a room with tournament_modes instead is a
    /// tournament, and one with neither is read as a gold bag. The match model splits less finely:
    /// a tournament match for tournaments and a room match for the rest, bags included.
    /// </summary>
    public static TheoryData<string, Type, Type> Kinds() => new()
    {
        { """{"game_modes":"1vs1","name":"Corner Club"}""", typeof(RoomModel), typeof(RoomMatchModel) },
        { """{"game_modes":"score multiplayer"}""", typeof(RoomModel), typeof(RoomMatchModel) },
        { """{"game_modes":"bag"}""", typeof(GoldBagModel), typeof(RoomMatchModel) },
        { """{"game_modes":"tournaments"}""", typeof(TournamentModel), typeof(TournamentMatchModel) },
        { """{"tournament_modes":"1vs1"}""", typeof(TournamentModel), typeof(TournamentMatchModel) },
        { """{"name":"Gold Rush"}""", typeof(GoldBagModel), typeof(RoomMatchModel) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_room_says_which_models_the_reply_makes(string room, Type roomModel, Type matchModel)
    {
        var (match, read) = MatchDetailsReading.Read(JObject.Parse("{\"room\":" + room + ",\"match\":{\"id\":3}}"));
        // IsType wants exactly this type, so a derived or more general model does not pass.
        Assert.IsType(roomModel, read);
        Assert.IsType(matchModel, match);
    }

    /// <summary>
    /// The room may be missing, an array or a plain text, or the data itself may be an array. All
    /// four give the same message instead of a cast or null error.
    /// </summary>
    [Theory]
    [InlineData("""{"match":{}}""", MatchDetailsReading.RoomNotFound)]
    [InlineData("""{"room":[1,2]}""", MatchDetailsReading.RoomNotFound)]
    [InlineData("""{"room":"lobby"}""", MatchDetailsReading.RoomNotFound)]
    [InlineData("""[]""", MatchDetailsReading.RoomNotFound)]
    public void A_reply_without_a_room_object_fails_with_room_not_found(string data, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => MatchDetailsReading.Read(JToken.Parse(data))).Message);

    /// <summary>
    /// The kind goes into the JSON as written, hence the quotes around snooker; the number shows
    /// that a kind need not even be text to end in this exception.
    /// </summary>
    [Theory]
    [InlineData("\"snooker\"")]
    [InlineData("9")]
    public void An_unknown_kind_of_game_fails_as_not_built(string kind) =>
        Assert.Throws<NotImplementedException>(() => MatchDetailsReading.Read(JObject.Parse("{\"room\":{\"game_modes\":" + kind + "}}")));

    /// <summary>
    /// Puts a filled row into the active scene on the layer for screens. Its id 42 and its
    /// description are what the request and the title are checked against.
    /// </summary>
    private GameRegistryView Row()
    {
        var holder = SceneManager.ActiveScene.Add(new Column(padding: 20).Stretch());
        holder.Layer = Shell.Layers.Screens;
        var row = GameRegistryView.Template(CurrencyType.tokens).Instantiate(holder);
        row.LoadData(new GameRegistryModel { Id = 42, Description = "Corner Club", Outcome = new CurrencyModel { Amount = 90, Type = CurrencyType.tokens } });
        world.Loop.Run(0.1);
        return row;
    }

    /// <summary>
    /// The object that carries the row component is itself the button; a template with the button
    /// further inside would make this cast fail.
    /// </summary>
    private static void Tap(GameRegistryView row) => ((Button)row.SceneObject).Click();

    private static string? Message => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    [Fact]
    public void A_tap_asks_for_the_games_details_and_opens_them_under_its_description()
    {
        world.Backend.Reply("""{"isSuccess":true,"data":{"room":{"game_modes":"bag","name":"Gold Rush"},"match":{"id":3}}}""");
        var row = Row();

        Tap(row);
        // Both conditions are needed: the loading view may not be up yet right after the tap, so
        // its absence alone says nothing.
        world.Until(() => !ShellRecords.Loading.IsPresented && details.IsPresented);

        Assert.Equal("/v1/match-details", world.Backend.Last.Path);
        Assert.Contains(("id", "42"), world.Backend.Last.FieldList);
        var shown = ((ProbeDetails)details.View!).Shown;
        // The title comes from the tapped row, not from the room in the reply, which is called
        // Gold Rush.
        Assert.Equal("Corner Club", shown.Title);
        Assert.IsType<GoldBagModel>(shown.Room);
        Assert.Null(Message);
    }

    [Fact]
    public void A_server_error_shows_the_whole_failure_body_included()
    {
        world.Backend.Reply("""{"isSuccess":false,"message":"Not this one"}""", status: 500);
        var row = Row();

        Tap(row);
        world.Until(() => !ShellRecords.Loading.IsPresented && Message is not null);

        Assert.Contains("Not this one", Message);
        // Text beyond the backend's own message must be shown: with status 500 the whole failure
        // is told, and the reply's message is just a part of it.
        Assert.NotEqual("Not this one", Message);
        Assert.False(details.IsPresented);
    }
}
