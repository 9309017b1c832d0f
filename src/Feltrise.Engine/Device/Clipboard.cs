namespace Feltrise.Engine.Device;

/// <summary>The system clipboard as the host provides it; without a host it is kept in memory.</summary>
public static class Clipboard
{
    private static string memory = "";

    public static Func<string> Read { get; set; } = () => memory;
    public static Action<string> Write { get; set; } = text => memory = text;

    public static string Text { get => Read(); set => Write(value ?? ""); }
}
