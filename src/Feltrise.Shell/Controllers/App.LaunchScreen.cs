namespace Feltrise.Shell.Controllers;

public static partial class App
{
    /// <summary>The launch screen, presented when nobody is signed in and after a sign-out; the game gives its templates.</summary>
    public static StandardViewController LaunchScreen { get; set; } = new() { Name = "LaunchScreen" };
}
