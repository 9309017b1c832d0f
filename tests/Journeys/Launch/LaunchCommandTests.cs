using Feltrise.Desktop.Launch;

namespace Feltrise.Journeys.Launch;

public sealed class LaunchCommandTests
{
    [Fact]
    public void Every_option_and_the_link_reach_the_game()
    {
        var opened = Open("--profile", "ana", "--size", "540x960", "--data", "/tmp/f", "--port", "5080", "feltrise://room/7?x=1");

        Assert.Equal(0, opened.Code);
        // Compares the whole options object, so an option that was dropped or changed on the way
        // fails the test.
        Assert.Equal(new LaunchOptions
        {
            Profile = "ana",
            Size = new WindowSize(540, 960),
            DataDirectory = "/tmp/f",
            Port = 5080,
            Link = new Uri("feltrise://room/7?x=1"),
        }, opened.Options);
        Assert.Equal((540, 960), (opened.Options!.Window.Width, opened.Options.Window.Height));
    }

    [Fact]
    public void Without_options_the_window_is_landscape_and_the_profile_free()
    {
        var opened = Open();

        Assert.Equal(new LaunchOptions(), opened.Options);
        Assert.Equal(new WindowSize(1280, 720), opened.Options!.Size);
    }

    /// <summary>
    /// Covers a missing height, sizes that are negative, too small or too large, ports just outside
    /// 1 to 65535, profile names with path characters, a link of another scheme and an unknown
    /// option.
    /// </summary>
    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x")]
    [InlineData("--size", "-540x960")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "540x99999")]
    [InlineData("--port", "0")]
    [InlineData("--port", "65536")]
    [InlineData("--profile", "../other")]
    [InlineData("--profile", "a/b")]
    [InlineData("https://example.org/room/7")]
    [InlineData("--colour", "red")]
    public void A_mistake_opens_nothing(params string[] args)
    {
        var opened = Open(args);

        // Code 2 sets a mistake apart from the callback's own 0, and the null options show that
        // the callback was not called.
        Assert.Equal(2, opened.Code);
        Assert.Null(opened.Options);
    }

    [Fact]
    public void The_server_command_takes_its_own_port_and_folder()
    {
        (int? Port, string? Data)? asked = null;
        // Both callbacks return 0, so the code alone would not show which one ran; the recorded
        // tuple does.
        var code = LaunchCommand.Run(["server", "--port", "6000", "--data", "/tmp/s"], _ => 0, (port, data) =>
        {
            asked = (port, data);
            return 0;
        });

        Assert.Equal(0, code);
        Assert.Equal((6000, "/tmp/s"), asked);
    }

    /// <summary>
    /// Options stay null when Run does not call the game callback, which includes the case where it
    /// takes the server callback instead.
    /// </summary>
    private static (int Code, LaunchOptions? Options) Open(params string[] args)
    {
        LaunchOptions? options = null;
        var code = LaunchCommand.Run(args, launch =>
        {
            options = launch;
            return 0;
        }, (_, _) => 0);
        return (code, options);
    }
}
