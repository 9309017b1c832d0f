/*
 * Checks the fit of a camera's size to its viewport's shape, first as a bare calculation and then
 * on a live camera sharing a scene object with the fitter.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tests;
using Feltrise.Shell.Display;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Display;

public sealed class OrthographicSizeFitterTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    [Theory]
    [InlineData(6f / 13f, 24.35f)]
    [InlineData(9f / 16f, 20f)]
    [InlineData(0.5f, 22.69f)]
    [InlineData(0.3f, 24.35f)]
    [InlineData(16f / 9f, 20f)]
    public void The_size_runs_from_narrow_to_wide_and_stays_at_the_ends(float aspect, float size)
    {
        var fitter = new OrthographicSizeFitter();
        // Size falls linearly between the two ends and is clamped beyond them: 0.5 lies 0.381 of
        // the way from 6/13 to 9/16, so 24.35 - 0.381 × 4.35 = 22.69.
        Assert.Equal(size, OrthographicSizeFitter.SizeFor(aspect, fitter.aspectRange, fitter.sizeRange), 2);
    }

    [Fact]
    public void The_camera_on_the_same_object_is_fitted_at_start_and_again_when_its_shape_changes()
    {
        var camera = new Camera { Viewport = new SKRect(0, 0, 540, 960) };
        var fitter = new OrthographicSizeFitter();
        SceneManager.ActiveScene.Add(new SceneObject("table camera") { camera, fitter });

        loop.Frame();
        // Height is twice the fitted size: 2 × 20 = 40 here, and 2 × 24.35 = 48.7 for the narrower
        // viewport below.
        Assert.Equal((9f / 16f, 40f), (fitter.lastAspect, camera.Height));

        camera.Viewport = new SKRect(0, 0, 600, 1300);
        loop.Frame();
        Assert.Equal(6f / 13f, fitter.lastAspect, 5);
        Assert.Equal(48.7f, camera.Height, 3);
    }
}
