namespace Feltrise.Engine.Scenes;

/// <summary>
/// Scenes by build index. Loading one destroys every root of the active scene, builds the target alone and then
/// raises the load notices; objects moved to the persistent scene survive.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string Name, Action<Scene> Build)> buildList = [];
    private static Scene? active;
    private static Scene? persistent;

    public static event Action<Scene>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene being played. Before any load it is an empty scene named "Boot".</summary>
    public static Scene ActiveScene => active ??= NewLoaded("Boot", -1);

    /// <summary>Holds objects that survive scene loads.</summary>
    public static Scene PersistentScene => persistent ??= NewLoaded("DontDestroyOnLoad", -2);

    public static IEnumerable<Scene> LoadedScenes => [PersistentScene, ActiveScene];

    public static void Register(int buildIndex, string name, Action<Scene> build) => buildList[buildIndex] = (name, build);

    public static void DontDestroyOnLoad(SceneObject root) => PersistentScene.Add(root);

    /// <summary>Replaces the active scene with the one of <paramref name="buildIndex"/>, at once.</summary>
    public static Scene LoadScene(int buildIndex)
    {
        if (!buildList.TryGetValue(buildIndex, out var entry))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        var previous = ActiveScene;
        previous.Unload();
        SceneUnloaded?.Invoke(previous);

        var next = new Scene(entry.Name, buildIndex);
        active = next;
        entry.Build(next);
        next.MarkLoaded();
        Redraw.Request();
        ActiveSceneChanged?.Invoke(previous, next);
        SceneLoaded?.Invoke(next);
        return next;
    }

    /// <summary>Loads at the start of the next frame, so the caller's frame ends on the old scene.</summary>
    public static async Task<Scene> LoadSceneAsync(int buildIndex)
    {
        await Tasks.Wait.NextFrame(CancellationToken.None);
        return LoadScene(buildIndex);
    }

    /// <summary>Destroys every scene and forgets the build list; for a fresh process-like start in tests.</summary>
    public static void Reset()
    {
        active?.Unload();
        persistent?.Unload();
        active = null;
        persistent = null;
        buildList.Clear();
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    }

    private static Scene NewLoaded(string name, int index)
    {
        var scene = new Scene(name, index);
        scene.MarkLoaded();
        return scene;
    }
}
