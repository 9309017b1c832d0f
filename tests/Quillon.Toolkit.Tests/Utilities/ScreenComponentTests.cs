/*
 * Tests the components that react to the screen: safe area fitting, the drag threshold and the
 * routine holder. Most tests replace the static screen reader with one that returns a field,
 * change that field, and then run a frame or send a change notice so that the component reads it.
 * One test goes through the host's own report instead. The reader, the threshold and the reported
 * sizes are static, so Dispose puts them back for later tests.
 */
using System.Numerics;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Quillon.Utilities;
using SkiaSharp;

namespace Quillon.Toolkit.Tests.Utilities;

public sealed class ScreenComponentTests : IDisposable
{
    private readonly TestLoop loop = new();
    /// <summary>
    /// Starts with a safe area that covers the whole screen, so a test sees insets only after
    /// setting them.
    /// </summary>
    private ScreenMetrics screen = new(1000, 500, 96, new SKRectI(0, 0, 1000, 500));

    /// <summary>
    /// The lambda reads the field on each call, so assigning a new value is enough to change what
    /// components see next.
    /// </summary>
    public ScreenComponentTests() => ScreenInfo.Read = () => screen;

    public void Dispose()
    {
        // The static values are restored while the loop still exists, and the loop is disposed
        // last.
        ScreenInfo.Read = ScreenInfo.FromScreen;
        UiInput.DragThreshold = 6;
        UiRoot.Resize(1280, 720, 1);
        Screen.Report(1280, 720, 96, new SKRectI(0, 0, 1280, 720));
        loop.Dispose();
    }

    /// <summary>
    /// Safe area on a 1000×500 screen from x 50, 900 wide, and from 30 above the bottom, 420 high: insets left 0.05,
    /// right 0.05, bottom 0.06, top 0.1. Anchors start at the full parent and read x, then y down from the top.
    /// </summary>
    [Theory]
    [InlineData(Constraint.SNAP, HorizontalConstraint.LEFT_AND_RIGHT, Constraint.NONE, VerticalConstraint.UP_AND_DOWN, 0.05, 0, 0.95, 1)]
    [InlineData(Constraint.PUSH, HorizontalConstraint.LEFT, Constraint.NONE, VerticalConstraint.UP_AND_DOWN, 0.05, 0, 1.05, 1)]
    [InlineData(Constraint.ENLARGE, HorizontalConstraint.RIGHT, Constraint.NONE, VerticalConstraint.UP_AND_DOWN, -0.05, 0, 1, 1)]
    [InlineData(Constraint.NONE, HorizontalConstraint.LEFT_AND_RIGHT, Constraint.SNAP, VerticalConstraint.UP_AND_DOWN, 0, 0.1, 1, 0.94)]
    [InlineData(Constraint.NONE, HorizontalConstraint.LEFT_AND_RIGHT, Constraint.SNAP, VerticalConstraint.UP, 0, 0.1, 1, 1)]
    [InlineData(Constraint.NONE, HorizontalConstraint.LEFT_AND_RIGHT, Constraint.PUSH, VerticalConstraint.DOWN, 0, -0.06, 1, 0.94)]
    [InlineData(Constraint.NONE, HorizontalConstraint.LEFT_AND_RIGHT, Constraint.PUSH, VerticalConstraint.UP_AND_DOWN, 0, 0.04, 1, 1.04)]
    [InlineData(Constraint.NONE, HorizontalConstraint.LEFT_AND_RIGHT, Constraint.ENLARGE, VerticalConstraint.UP, 0, 0, 1, 1.1)]
    public void The_panel_is_fitted_to_the_safe_area(Constraint horizontal, HorizontalConstraint sides, Constraint vertical, VerticalConstraint ends,
        double minX, double minY, double maxX, double maxY)
    {
        screen = screen with { SafeArea = SKRectI.Create(50, 30, 900, 420) };
        // SNAP moves only the named edge inwards. PUSH moves both edges by the inset, so LEFT
        // turns 0 and 1 into 0.05 and 1.05, and with both ends named the insets offset each other:
        // 0.1 - 0.06 = 0.04. ENLARGE moves the edge opposite the named side outwards, so RIGHT
        // takes the left edge to -0.05 and UP takes the bottom edge to 1.1.
        var panel = Panel(new SafeArea
        {
            m_HorizontalConstraintType = horizontal,
            m_HorizontalConstraint = sides,
            m_VerticalConstraintType = vertical,
            m_VerticalConstraint = ends,
        });

        AssertAnchors(panel, minX, minY, maxX, maxY);
    }

    [Fact]
    public void A_new_safe_area_is_applied_from_the_captured_anchors_and_an_unchanged_one_is_left_alone()
    {
        screen = screen with { SafeArea = SKRectI.Create(50, 0, 900, 500) };
        var panel = Panel(new SafeArea { m_HorizontalConstraintType = Constraint.PUSH, m_HorizontalConstraint = HorizontalConstraint.LEFT });
        AssertAnchors(panel, 0.05, 0, 1.05, 1);

        // An anchor set by hand acts as a marker: a notice with the same safe area must not
        // overwrite it.
        panel.AnchorMin = new Vector2(0.3f, 0);
        ScreenInfo.NotifyChanged();
        AssertAnchors(panel, 0.3, 0, 1.05, 1);

        // The left inset is now 100 of 1000, or 0.1. The result is 0.1 and 1.1 because it builds
        // on the captured 0 and 1. Building on the marker would give 0.4.
        screen = screen with { SafeArea = SKRectI.Create(100, 0, 900, 500) };
        ScreenInfo.NotifyChanged();
        AssertAnchors(panel, 0.1, 0, 1.1, 1);
    }

    [Fact]
    public void The_hosts_report_reaches_a_fitted_panel()
    {
        // Uses the real reader, so the test covers the path from the host's report to the panel.
        ScreenInfo.Read = ScreenInfo.FromScreen;
        Screen.Report(1000, 500, 96, new SKRectI(0, 0, 1000, 500));
        var panel = Panel(new SafeArea { m_VerticalConstraintType = Constraint.SNAP });

        // A notch of 50 pixels at the top, as a window reports it (y down).
        Screen.Report(1000, 500, 96, new SKRectI(0, 50, 1000, 500));

        // The top inset is 50 of 500, or 0.1, and the bottom stays at 1. An area read without
        // turning y around would move the bottom edge instead.
        AssertAnchors(panel, 0, 0.1, 1, 1);
    }

    [Theory]
    [InlineData(420f, 1f, 12, 12f)]
    [InlineData(160f, 1f, 4, 4f)]
    [InlineData(210.9f, 1f, 6, 6f)]
    [InlineData(0f, 1f, 0, 0f)]
    [InlineData(420f, 2f, 12, 6f)]
    public void The_drag_threshold_follows_the_density(float dpi, float unitsToPixels, int pixels, float units)
    {
        screen = screen with { Dpi = dpi };
        // The last argument is how many pixels make one unit.
        UiRoot.Resize(1000, 500, unitsToPixels);
        var corrector = new DragCorrector();
        SceneManager.ActiveScene.Add(new SceneObject { corrector });
        // The component sets the threshold while the frame runs, so the frame must come before the
        // checks.
        loop.Frame();

        // The component keeps whole pixels: in proportion to 12 at 420 dpi, 160 dpi gives 4.57 and
        // 4 is expected. The input threshold is in units, so 12 pixels at 2 pixels per unit become
        // 6.
        Assert.Equal(pixels, corrector._dragTH);
        Assert.Equal(units, UiInput.DragThreshold);
    }

    [Fact]
    public void The_routine_holder_is_made_once_and_outlives_scene_loads()
    {
        var holder = RoutineHolder.Instance;
        // The scene builds nothing, so loading it only replaces the active scene.
        SceneManager.Register(1, "Next", _ => { });
        SceneManager.LoadScene(1);

        Assert.Same(holder, RoutineHolder.Instance);
        Assert.False(holder.IsDestroyed);
        // Belonging to the persistent scene is what keeps the holder alive when the active one is
        // replaced.
        Assert.Same(SceneManager.PersistentScene, holder.SceneObject.Scene);
    }

    private Element Panel(SafeArea safeArea)
    {
        var panel = new Element("panel") { safeArea };
        // Stretched before it enters the scene, so the component captures anchors that span the
        // full parent.
        panel.Stretch();
        SceneManager.ActiveScene.Add(panel);
        loop.Frame();
        return panel;
    }

    private static void AssertAnchors(Element panel, double minX, double minY, double maxX, double maxY)
    {
        // Anchors are floats and the expected values are doubles, so they are compared to four
        // decimals.
        Assert.Equal(minX, panel.AnchorMin.X, 4);
        Assert.Equal(minY, panel.AnchorMin.Y, 4);
        Assert.Equal(maxX, panel.AnchorMax.X, 4);
        Assert.Equal(maxY, panel.AnchorMax.Y, 4);
    }
}
