namespace Feltrise.Server.Schedule;

/// <summary>The numbers a game record carries for the table to vary its rack: never an empty list.</summary>
public static class GameRandom
{
    public static List<float> Draw() => Enumerable.Range(0, 8).Select(_ => (float)Math.Round(Random.Shared.NextDouble(), 6)).ToList();
}
