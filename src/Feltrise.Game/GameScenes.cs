namespace Feltrise.Game;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    /// <summary>The interface scene, where the app starts.</summary>
    public const int Interface = 0;
}
