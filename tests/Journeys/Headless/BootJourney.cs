using Feltrise.Journeys.Devices;
using SkiaSharp;

namespace Feltrise.Journeys.Headless;

public sealed class BootJourney
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public async Task The_game_starts_without_a_window_and_shows_its_logo_on_the_background(int width, int height)
    {
        await using var world = World.Prepare();
        var picture = world.PathOf($"boot-{width}x{height}.png");
        using (var device = world.Start("ana", "--size", $"{width}x{height}"))
            device.Save(picture);
        using var frame = SKBitmap.Decode(picture);

        // The corners are the dark background; the middle holds the logo's green ball and white word.
        var corner = frame.GetPixel(2, 2);
        Assert.True(corner.Red < 40 && corner.Green < 50 && corner.Blue < 60, $"corner was {corner}");
        var middleRow = Enumerable.Range(0, width).Select(x => frame.GetPixel(x, height / 2)).ToList();
        Assert.Contains(middleRow, p => p.Green > 150 && p.Red < 100);
        Assert.Contains(middleRow, p => p.Red > 200 && p.Green > 200 && p.Blue > 200);
    }
}
