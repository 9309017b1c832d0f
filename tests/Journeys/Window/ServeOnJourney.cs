using System.Net;
using Feltrise.Desktop.Hosting;
using Feltrise.Harness;
using Feltrise.Journeys.Launch;
using Feltrise.Journeys.Window;

namespace Feltrise.Journeys;

/// <summary>
/// The built game in a real window starts the local server beside it. Another window of the same data folder is
/// open (this test holds its share), so when the game's window closes, its process serves on until that one goes.
/// </summary>
public sealed class ServeOnJourney : IClassFixture<XDisplay>, IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly XDisplay display;
    private readonly string data = Directory.CreateTempSubdirectory("feltrise-journey-").FullName;

    public ServeOnJourney(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public async Task The_hosting_window_closes_first_and_its_process_serves_until_the_other_window_has_gone()
    {
        var token = TestContext.Current.CancellationToken;
        var port = BuiltProgram.FreePort();
        var serverFolder = Directory.CreateDirectory(Path.Combine(data, "server")).FullName;
        var otherWindow = ServerLocks.TryShare(serverFolder);
        Assert.NotNull(otherWindow);
        var shot = Path.Combine(data, "shot.png");

        using var game = BuiltProgram.Start(["--data", data, "--port", $"{port}", "--cpu", "--screenshot", shot],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, waitForLine: "other windows still use the local server");
        await game.Watched.WaitAsync(Limit, token);

        Assert.True(File.Exists(shot), "the window closes once its first frame is saved");
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/") };
        Assert.Equal(HttpStatusCode.OK, (await http.PostAsync("/auth/anonymous", null, token)).StatusCode);
        Assert.False(game.HasExited);

        otherWindow.Dispose();
        Assert.Equal(0, await game.Exit(Limit));
        Assert.True(File.Exists(Path.Combine(serverFolder, "feltrise.db")));
        await Assert.ThrowsAsync<HttpRequestException>(() => http.PostAsync("/auth/anonymous", null, token));
    }
}
