using Feltrise.Engine;
using Feltrise.Engine.Scenes;

namespace Feltrise.Shell.Display;

/// <summary>
/// Fits a camera to the screen's shape: the orthographic size (half the world height in view) runs linearly from
/// <see cref="sizeRange"/>'s maximum at the narrowest aspect of <see cref="aspectRange"/> to its minimum at the
/// widest, and stays at the ends beyond them. Checked at every frame that runs, without asking for frames itself.
/// </summary>
public sealed class OrthographicSizeFitter : Component
{
    /// <summary>The camera to fit; the one on the same object when none is given.</summary>
    public Camera? camera;

    /// <summary>Width over height: 6:13 to 9:16.</summary>
    public FloatRange aspectRange = new(6f / 13f, 9f / 16f);

    public FloatRange sizeRange = new(20f, 24.35f);

    /// <summary>The aspect last applied.</summary>
    public float lastAspect;

    public static float SizeFor(float aspect, FloatRange aspectRange, FloatRange sizeRange)
    {
        var size = sizeRange.Max + (aspectRange.Min - aspect) / (aspectRange.Min - aspectRange.Max) * (sizeRange.Min - sizeRange.Max);
        return Math.Clamp(size, sizeRange.Min, sizeRange.Max);
    }

    protected override void OnStarted()
    {
        camera ??= GetComponent<Camera>();
        if (camera is not null)
            Apply(AspectOf(camera));
    }

    protected override void OnEnabled() => FrameLoop.LateFrame += Check;

    protected override void OnDisabled() => FrameLoop.LateFrame -= Check;

    private void Check()
    {
        if (camera is not null && AspectOf(camera) is var aspect && aspect != lastAspect)
            Apply(aspect);
    }

    private void Apply(float aspect)
    {
        lastAspect = aspect;
        // The camera is given the whole height in view: twice the orthographic size.
        camera!.Height = 2f * SizeFor(aspect, aspectRange, sizeRange);
    }

    private static float AspectOf(Camera camera) => camera.EffectiveViewport.Width / camera.EffectiveViewport.Height;
}
