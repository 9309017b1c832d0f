using Feltrise.Engine.Scenes;
using Feltrise.Shell;

namespace Feltrise.Screens.Tests;

/// <summary>The backdrop a match's screens show over when there is no table: the game's own background.</summary>
public static class ScreenPictures
{
    public static void Backdrop() => SceneManager.ActiveScene.Add(new Backdrop().Stretch());

    public static string Shape(int width, int height) => width > height ? "landscape" : "portrait";
}
