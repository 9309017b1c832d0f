using Feltrise.Engine.Scenes;

namespace Quillon.Utilities;

/// <summary>A scene object that survives scene loads, made on first request, to host routines that run over several frames.</summary>
public class RoutineHolder : Component
{
    private static RoutineHolder? instance;

    public static RoutineHolder Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
                return instance;
            var holder = new SceneObject(nameof(RoutineHolder));
            instance = holder.AddComponent(new RoutineHolder());
            SceneManager.DontDestroyOnLoad(holder);
            return instance;
        }
    }
}
