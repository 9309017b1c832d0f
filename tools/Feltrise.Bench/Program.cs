namespace Feltrise.Bench;

/// <summary>Prints one "name value" line per figure: every group, or the one named on the command line.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> groups = new()
    {
        ["list"] = ListBench.Run,
        ["idle"] = IdleBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["server"] = ServerBench.Run,
        ["audio"] = AudioBench.Run,
        ["rooms"] = RoomsBench.Run,
        ["relay"] = RelayBench.Run,
        ["frame"] = FrameBench.Run,
        ["start"] = StartBench.Run,
        ["memory"] = MatchMemory.Run,
    };

    public static int Main(string[] args)
    {
        // The bench starts itself as the bare window it compares the game's start with, as the game left in the
        // hub, and as the process whose memory a round is measured in.
        if (args is [BareWindow.Argument])
        {
            BareWindow.Run();
            return 0;
        }
        if (args is [HubIdle.Argument, var data, var port])
            return HubIdle.RunGame(data, port);
        if (args is [MatchMemory.Argument])
        {
            MatchMemory.PlayRound();
            return 0;
        }
        if (args.Length > 1 || (args.Length == 1 && !groups.ContainsKey(args[0])))
        {
            Console.Error.WriteLine($"bench: unknown group; the groups are {string.Join(", ", groups.Keys)}");
            return 2;
        }
        foreach (var (name, run) in groups)
            if (args.Length == 0 || args[0] == name)
                run();
        return 0;
    }

    public static void Print(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}");
}
