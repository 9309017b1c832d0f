namespace Feltrise.Engine.Diagnostics;

/// <summary>
/// How many scene objects are made and not destroyed, and how many textures are decoded and not disposed: figures
/// that climb with each match when something is kept that should have gone.
/// </summary>
public static class LiveCounts
{
    private static long sceneObjects;
    private static long textures;

    public static long SceneObjects => Interlocked.Read(ref sceneObjects);

    public static long Textures => Interlocked.Read(ref textures);

    internal static void SceneObjectMade() => Interlocked.Increment(ref sceneObjects);

    internal static void SceneObjectDestroyed() => Interlocked.Decrement(ref sceneObjects);

    internal static void TextureMade() => Interlocked.Increment(ref textures);

    internal static void TextureDisposed() => Interlocked.Decrement(ref textures);
}
