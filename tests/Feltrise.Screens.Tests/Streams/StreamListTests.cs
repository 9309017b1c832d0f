/*
 * Opens the live-match list against a backend whose replies are written here as JSON, and reads
 * the rows back from the scene as text. Every test queues a reply first and then calls Open,
 * because presenting the screen already sends the first request. Later replies are queued just
 * before the refresh or tap that will use them, and Until runs frames until the effect is visible.
 * The screen's record is static while the world belongs to one test, so Dispose has to take the
 * screen down itself.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Streams;
using Feltrise.Services;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Streams;

/// <summary>The live-match list: what its rows say, what a refresh and a failure do, and where a tap leads.</summary>
public sealed class StreamListTests : IDisposable
{
    private readonly MatchWorld world = new();

    public void Dispose()
    {
        // The list leaves before the world does, while the loop and backend it uses still exist.
        StreamRecords.StreamList.Dismiss();
        world.Dispose();
    }

    /// <summary>
    /// Wraps the entries in a successful envelope; with no entries the data is an empty array, not
    /// null.
    /// </summary>
    private static string Matches(params string[] entries) => "{\"isSuccess\":true,\"data\":[" + string.Join(",", entries) + "]}";

    /// <summary>
    /// Builds one entry whose players follow the nicknames given: a null makes a player without a
    /// username, and a single name makes a single player. Match(6, "Semi-final", "Lena") yields
    /// players [{"id":1,"username":"Lena"}], leaving the second seat missing altogether.
    /// </summary>
    private static string Match(int id, string round, params string?[] nicknames) =>
        $$"""{"tournament_name":"Winter Cup","round_name":"{{round}}","match":{{id}},"match_name":"m-{{id}}","players":[{{string.Join(",", nicknames.Select(n => n is null ? "{\"id\":1}" : $"{{\"id\":1,\"username\":\"{n}\"}}"))}}]}""";

    /// <summary>
    /// Needs a reply queued beforehand, and returns the view once its first load has ended.
    /// </summary>
    private StreamListView Open()
    {
        StreamRecords.StreamList.Present();
        var view = (StreamListView)StreamRecords.StreamList.View!;
        // The request count is checked too, since the loading screen may not be up yet on the
        // first pass and its absence alone would end the wait at once.
        world.Until(() => world.Backend.Requests.Count > 0 && !ShellRecords.Loading.IsPresented);
        world.Loop.Run(0.3);
        return view;
    }

    /// <summary>
    /// Joins each row's label texts in tree order. Rows are components on scene objects whereas
    /// labels are scene objects themselves, hence the two different searches; rows with no match
    /// bound are skipped.
    /// </summary>
    private static List<string> Rows(StreamListView view)
    {
        UiRoot.Layout();
        return [.. view.SceneObject.SelfAndDescendants().SelectMany(o => o.Components).OfType<StreamMatchView>()
            .Where(row => row.Match is not null)
            .Select(row => string.Join(" | ", row.SceneObject.SelfAndDescendants().OfType<Label>().Select(label => label.Text)))];
    }

    [Fact]
    public void The_rows_name_the_tournament_the_round_and_both_players_and_a_missing_one_is_unknown()
    {
        // Covers a full pair, a player absent from the array and a player present without a name;
        // the last two must both read "Unknown", each in its own seat.
        world.Backend.Reply(Matches(Match(5, "Final", "Marta", "Rafa"), Match(6, "Semi-final", "Lena"), Match(7, "Quarter final", null, "Iker")));
        var view = Open();

        Assert.Equal(
        [
            "Winter Cup | Final | Marta | VS | Rafa | Watch",
            "Winter Cup | Semi-final | Lena | VS | Unknown | Watch",
            "Winter Cup | Quarter final | Unknown | VS | Iker | Watch",
        ], Rows(view));
        Assert.EndsWith("/get-tournaments-list", world.Backend.Last.Path);
        // The list is asked for without the player's token, although a user is signed in.
        Assert.DoesNotContain(world.Backend.Last.FieldList, field => field.Name == "user_token");
    }

    [Fact]
    public void An_empty_list_shows_its_empty_state_and_a_refresh_shows_what_came_from_the_top()
    {
        world.Backend.Reply(Matches());
        var view = Open();
        Assert.Empty(Rows(view));
        Assert.Contains(Shell.Tests.Pictures.VisibleLabels(), label => label.Text == "No match is being played right now.");

        world.Backend.Reply(Matches(Match(5, "Final", "Marta", "Rafa")));
        view.FetchStreamList();
        // The count goes from 0 to 1 only when the refreshed data has arrived, so it marks the end
        // of the fetch.
        world.Until(() => view.Matches.Count == 1);
        Assert.Equal(["Winter Cup | Final | Marta | VS | Rafa | Watch"], Rows(view));
    }

    [Fact]
    public void A_401_shows_the_error_text_signs_nobody_out_and_keeps_the_list_it_had()
    {
        world.Backend.Reply(Matches(Match(5, "Final", "Marta", "Rafa")));
        var view = Open();
        world.Backend.Reply("""{"isSuccess":false,"message":"Sign in again"}""", status: 401);
        view.FetchStreamList();
        world.Until(() => ShellRecords.Message.IsPresented);

        var message = (MessageView)ShellRecords.Message.View!;
        // The backend's own message is not what is shown; the text carries the status code
        // instead.
        Assert.NotEqual("Sign in again", message.Text);
        Assert.Contains("401", message.Text);
        message.Submit();
        world.Loop.Run(0.3);
        Assert.NotNull(HostedServices.Auth.CurrentUser);
        Assert.False(App.LaunchScreen.IsPresented);
        // The failed refresh leaves the match from the first load in place.
        Assert.Single(view.Matches);
    }

    [Fact]
    public void A_tap_keeps_the_watched_game_and_loads_the_spectator_scene_and_no_game_keeps_the_player_on_the_list()
    {
        world.Backend.Reply(Matches(Match(5, "Final", "Marta", "Rafa")));
        var view = Open();
        var row = view.SceneObject.SelfAndDescendants().SelectMany(o => o.Components).OfType<StreamMatchView>().First(r => r.Match is not null);

        // A success envelope with null data holds no game to watch, so the tap must end in a
        // message with the scene unchanged.
        world.Backend.Reply("""{"isSuccess":true,"data":null}""");
        row.RequestWatchStream();
        world.Until(() => ShellRecords.Message.IsPresented);
        Assert.Equal("Malformed response", ((MessageView)ShellRecords.Message.View!).Text);
        ((MessageView)ShellRecords.Message.View!).Submit();
        Assert.Equal("UI", SceneStage.Current);

        world.Backend.Reply("""{"isSuccess":true,"data":{"id":5,"name":"m-5","tournament_modes":"vs","photon":{"name":"room-5"},"players":[{"id":1,"username":"Marta"},{"id":2,"username":"Rafa"}]}}""");
        row.RequestWatchStream();
        world.Until(() => SceneStage.Current == "Spectator");
        // The watched game is handed to the spectator scene through the session, so it must be
        // there once that scene is active.
        var watched = Assert.IsAssignableFrom<IOnlineTournamentGame>(Session.Instance[Constants.Keywords.Game]);
        Assert.Equal(("room-5", "Rafa"), (watched.NetworkRoom?.RoomName, watched.Players![1].Nickname));
        var asked = world.Backend.Last.FieldList.ToDictionary(f => f.Name, f => f.Value);
        // The match's id and name sent to the backend come from the tapped row: 5 and "m-5".
        Assert.Equal(("5", "m-5"), (asked["match"], asked["match_name"]));
    }
}
