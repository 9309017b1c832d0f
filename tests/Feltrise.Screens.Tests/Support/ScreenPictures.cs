using Feltrise.Engine.Scenes;
using Feltrise.Shell;

namespace Feltrise.Screens.Tests;

/// <summary>
/// What the picture tests share: the backdrop a match's screens show over when there is no table (the game's own
/// background), the name of a window's shape, and each screen in both shapes and the three languages.
/// </summary>
public static class ScreenPictures
{
    public static TheoryData<string, int, int, string> EveryShapeAndLanguage(params string[] screens)
    {
        var cases = new TheoryData<string, int, int, string>();
        foreach (var name in screens)
            foreach (var language in new[] { "en", "es", "fr" })
            {
                cases.Add(name, 1280, 720, language);
                cases.Add(name, 540, 960, language);
            }
        return cases;
    }

    public static void Backdrop() => SceneManager.ActiveScene.Add(new Backdrop().Stretch());

    public static string Shape(int width, int height) => width > height ? "landscape" : "portrait";
}
