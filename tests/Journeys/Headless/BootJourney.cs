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

        // The corners are the dark background; above the middle, where the start-up's spinner and dialogs leave it
        // room, is the logo's green ball and white word.
        var corner = frame.GetPixel(2, 2);
        Assert.True(corner.Red < 40 && corner.Green < 50 && corner.Blue < 60, $"corner was {corner}");
        var upperMiddle = Enumerable.Range(height / 5, height / 2 - 60 - height / 5).Where(y => y % 4 == 0)
            .SelectMany(y => Enumerable.Range(0, width).Where(x => x % 2 == 0).Select(x => frame.GetPixel(x, y))).ToList();
        Assert.Contains(upperMiddle, p => p.Green > 150 && p.Red < 100);
        Assert.Contains(upperMiddle, p => p.Red > 200 && p.Green > 200 && p.Blue > 200);
    }
}
