using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Scenes;

/// <summary>
/// The full-window cover of every change of scene. The first one to start serves the whole process and survives
/// scene loads; copies in later scenes remove themselves. It hides itself whenever a scene has loaded.
/// </summary>
public sealed class SceneLoadEffect : Component
{
    private const float FadeSeconds = 0.25f;

    private Tween? fade;

    public SceneLoadEffect(CanvasGroup canvasGroup) => this.canvasGroup = canvasGroup;

    /// <summary>The one overlay of the process; never cleared.</summary>
    public static SceneLoadEffect? Instance { get; private set; }

    private readonly CanvasGroup canvasGroup;

    /// <summary>Whether this overlay is alive and in a loaded scene.</summary>
    public bool IsLive => !IsDestroyed && SceneObject is { IsDestroyed: false, Scene.IsLoaded: true };

    protected override void OnStarted()
    {
        if (Instance is { IsLive: true } && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        SceneManager.SceneLoaded += OnSceneLoaded;
        SceneManager.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroyed() => SceneManager.SceneLoaded -= OnSceneLoaded;

    /// <summary>Fades in from the alpha it has; once covered, it takes every touch.</summary>
    public Task ShowAync() => Fade(1, blocksInputAtEnd: true);

    /// <summary>Fades out from the alpha it has; once clear, touches pass again.</summary>
    public Task HideAync() => Fade(0, blocksInputAtEnd: false);

    public void Show() => ShowAync().Forget("showing the scene overlay");

    public void Hide() => HideAync().Forget("hiding the scene overlay");

    private void OnSceneLoaded(Scene scene) => Hide();

    private Task Fade(float alpha, bool blocksInputAtEnd)
    {
        // Two changes of scene may overlap; the later fade takes over from where the earlier one stands.
        fade?.Kill();
        fade = canvasGroup.FadeTo(alpha, FadeSeconds)
            .OnComplete(() => canvasGroup.BlocksInput = blocksInputAtEnd)
            .BindTo(SceneObject);
        return fade.AsTask();
    }
}
