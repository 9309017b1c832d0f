using System.Globalization;
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Soundness;

/// <summary>
/// Twenty rounds of the free time attack in a row on one device keep nothing of the rounds before: the live scene
/// objects, textures outside the picture cache and subscribers of the process-wide events back at the hub after the
/// twentieth round are those after the second (the first warms what stays for the app's life: fonts, sprite sheets).
/// </summary>
public sealed class TwentyMatchesJourney : IAsyncLifetime
{
    private const int Rounds = 20;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public void Twenty_free_rounds_in_a_row_leave_as_many_scene_objects_textures_and_event_subscribers_as_two()
    {
        using var ana = world.Start("ana");
        ana.Tap("Play as guest");
        ana.Tap("Accept");
        ana.Sees("Home");
        ana.TapIcon("Close");

        var after = new List<Dictionary<string, long>>();
        for (var round = 1; round <= Rounds; round++)
        {
            PlayOneRound(ana);
            after.Add(Counts(ana));
        }

        // The picture cache holds one texture per address it has seen, for the process's life: it fills as pictures
        // first show (an advert, a room's art) and is bounded by the catalogue, so it is left out of the comparison.
        var grown = after[^1].Keys.Where(key => key != "cached-pictures" && after[^1][key] != after[1].GetValueOrDefault(key))
            .Select(key => $"{key}, round by round: {string.Join(" ", after.Select(counts => counts.GetValueOrDefault(key)))}").ToList();
        Assert.True(grown.Count == 0, string.Join("\n", grown));
    }

    private static void PlayOneRound(RemoteDevice device)
    {
        device.ScrollTo("Free time attack");
        device.Run("tapin Free time attack | Play");
        device.Run("waitshot");
        device.Run("shoot");
        device.Run("waitshot");
        device.TapIcon("Menu");
        device.Tap("Leave the match");
        device.Tap("Leave");
        device.Tap("Back to the lobby");
        // Every entry of the hub shows the advert first.
        device.TapIcon("Close");
        // What fades out is destroyed at the end of its fade.
        device.Wait(2);
    }

    private static Dictionary<string, long> Counts(RemoteDevice device) =>
        device.Run("counts").Where(line => line.StartsWith("| ", StringComparison.Ordinal))
            .Select(line => line[2..].Split(' '))
            .ToDictionary(parts => string.Join(' ', parts[..^1]), parts => long.Parse(parts[^1], CultureInfo.InvariantCulture));
}
