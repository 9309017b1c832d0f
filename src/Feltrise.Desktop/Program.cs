namespace Feltrise.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.Error.WriteLine("feltrise: the window is not built yet");
        return 1;
    }
}
