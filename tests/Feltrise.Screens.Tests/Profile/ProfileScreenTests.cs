/*
 * Drives the profile screen against canned backend replies and checks what was sent, what the
 * player is told and what the user model holds afterwards. xUnit makes a new instance per test, so
 * each one starts with a freshly presented profile for a player called Player007. The nickname and
 * avatar tests send the view's own update request through Send and then read the last request, the
 * message box, the input or the model.
 */
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account;
using Feltrise.Screens.Account.Profile;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Hub;
using Quillon.Http;
using SkiaSharp;

namespace Feltrise.Screens.Tests.Profile;

public sealed class ProfileScreenTests : IDisposable
{
    private readonly BackendWorld world = new();
    private readonly SidebarRecords menu = new();
    private readonly UserModel user;
    private readonly ProfileView view;

    public ProfileScreenTests()
    {
        // The records are installed and the nickname is set before the profile is presented, as
        // the tests expect the input to fall back to Player007. The view is read once the
        // presentation has been awaited.
        AccountRecords.Install(menu);
        user = MatchSamples.SignIn();
        ((PlayerModel)user.Player!).Nickname = "Player007";
        world.Loop.Await(menu.Profile.PresentAsync(user));
        view = (ProfileView)menu.Profile.View!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_refused_nickname_is_undone_and_an_accepted_one_is_the_merged_replys()
    {
        // A refusal has to leave three traces: the new name was sent, the backend's message is
        // shown, and the input holds the old name again.
        world.Backend.Reply("""{"isSuccess":false,"message":"Another player already uses that nickname."}""");
        Nickname.Text = "CueQueen9";
        Send(view.RequestUpdateNickname());
        Assert.Equal("username=CueQueen9", Field("username"));
        Assert.Equal("Another player already uses that nickname.", Told());
        Assert.Equal("Player007", Nickname.Text);

        world.Backend.Reply("""{"isSuccess":true,"data":{"username":"CueQueen9"}}""");
        // Typed in lower case while the reply is in mixed case, so the assertions can tell the
        // stored name from the typed one.
        Nickname.Text = "cuequeen9";
        Send(view.RequestUpdateNickname());
        // The screen shows what the backend stored, and every screen that follows the player has it too.
        Assert.Equal("CueQueen9", user.Player!.Nickname);
        Assert.Equal("CueQueen9", Nickname.Text);
    }

    [Fact]
    public void A_retry_after_a_connection_failure_sends_the_edited_nickname_again()
    {
        // The host is a process-wide setting, so it is kept and put back before the retry. Port 1
        // on the loopback address makes the request fail to connect.
        var host = GlobalApiConfig.Default.Host;
        GlobalApiConfig.Default.Host = "127.0.0.1:1";
        Nickname.Text = "CueQueen9";
        Send(view.RequestUpdateNickname());
        Assert.True(ShellRecords.NetError.IsPresented);
        // The failed edit is undone on screen at once.
        Assert.Equal("Player007", Nickname.Text);

        GlobalApiConfig.Default.Host = host;
        world.Backend.Reply("""{"isSuccess":true,"data":{"username":"CueQueen9"}}""");
        ((Dialog1View)ShellRecords.NetError.View!).Option();
        // The retry is started by the dialog and not through Send, so the test waits for the model
        // to change. The input already shows the old name by then, which means the retry carries
        // the edited name itself.
        world.Until(() => user.Player!.Nickname == "CueQueen9");
        Assert.Equal("username=CueQueen9", Field("username"));
    }

    [Fact]
    public void An_avatar_goes_as_a_jpeg_of_the_pickers_size_and_the_reply_changes_the_players_picture()
    {
        world.Backend.Reply("""{"isSuccess":true,"data":{"photo":"http://127.0.0.1:1/avatars/7-0123456789abcdef.jpg"}}""");
        // The sides differ, so a picture that was cropped square, scaled or turned would fail the
        // size check below.
        using var bitmap = new SKBitmap(512, 300);
        bitmap.Erase(SKColors.OrangeRed);
        using var picture = Texture.FromImage(SKImage.FromBitmap(bitmap));
        Send(view.RequestUpdateAvatar(picture));

        var sent = world.Backend.Last;
        Assert.Contains(sent.FieldList, f => f.Name == "photo" && f.Value.Contains(".jpg image/", StringComparison.Ordinal));
        // Decoding the bytes that were sent proves they are a readable picture, which the file
        // name and type alone would not.
        using var decoded = SKBitmap.Decode(Jpeg(sent.Body));
        Assert.Equal((512, 300), (decoded.Width, decoded.Height));
        Assert.EndsWith("/avatars/7-0123456789abcdef.jpg", user.Player!.Avatar);
    }

    /// <summary>
    /// No matches gives 0 and not a division by zero; 3 of 4 gives 75; 1 of 3 is 33.3 and shows as
    /// 33. StartsWith leaves whatever follows the digits unchecked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(3, 4, "75")]
    [InlineData(1, 3, "33")]
    public void The_win_rate_is_a_whole_percentage_and_none_without_matches(int wins, int matches, string percent) =>
        Assert.StartsWith(percent, ProfileView.WinRate(new StatisticsModel { Wins = wins, Matches = matches }));

    /// <summary>The JPEG inside a multipart body: from its start marker to its end marker.</summary>
    private static byte[] Jpeg(byte[] body)
    {
        // Searching for the last end marker keeps an earlier one inside the data from cutting the
        // picture short, and the + 2 takes in the marker's own two bytes. Without a start marker
        // the index is -1 and the slice throws.
        var start = body.AsSpan().IndexOf([(byte)0xFF, (byte)0xD8, (byte)0xFF]);
        var end = body.AsSpan().LastIndexOf([(byte)0xFF, (byte)0xD9]);
        return body[start..(end + 2)];
    }

    /// <summary>
    /// Searched for again at each use; Single throws unless exactly one input has this name.
    /// </summary>
    private TextInput Nickname => view.SceneObject.SelfAndDescendants().OfType<TextInput>().Single(i => i.Name == "Nickname");

    private void Send(Task request) => world.AwaitNetwork(request);

    /// <summary>
    /// Gives the field of the last request as "username=CueQueen9", and throws if that request has
    /// no such field or repeats it.
    /// </summary>
    private string Field(string name) =>
        world.Backend.Last.FieldList.Where(f => f.Name == name).Select(f => $"{f.Name}={f.Value}").Single();

    /// <summary>
    /// Null when no message is presented, so comparing it with a text also checks that the box is
    /// up.
    /// </summary>
    private string? Told() => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;
}
