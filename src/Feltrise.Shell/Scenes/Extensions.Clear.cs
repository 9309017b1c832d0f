using Feltrise.Engine.Scenes;

namespace Feltrise.Shell.Scenes;

public static partial class Extensions
{
    /// <summary>Ends the name of a child added at run time (a list's row), so that <see cref="Clear"/> knows it.</summary>
    public const string CloneSuffix = "(Clone)";

    /// <summary>Destroys the children added at run time; those the template placed stay.</summary>
    public static void Clear(SceneObject transform)
    {
        var added = transform.Children.Where(child => child.Name.EndsWith(CloneSuffix, StringComparison.Ordinal)).ToList();
        foreach (var child in added)
            child.Destroy();
    }
}
