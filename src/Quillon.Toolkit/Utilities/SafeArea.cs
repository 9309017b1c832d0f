using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Quillon.Utilities;

public enum Constraint { NONE = 0, SNAP = 1, PUSH = 2, ENLARGE = 3 }
public enum HorizontalConstraint { LEFT = 0, RIGHT = 1, LEFT_AND_RIGHT = 2 }
public enum VerticalConstraint { UP = 0, DOWN = 1, UP_AND_DOWN = 2 }

/// <summary>
/// Fits a panel's anchors to the part of the screen that notches and rounded corners leave free: at start, then
/// whenever the safe area changes (checked when the screen reports a change, not every frame, so an idle window stays
/// asleep). Insets are worked out with y up from the bottom, as the screen reports them, and
/// turned into this interface's anchors, which run down from the top.
/// </summary>
public class SafeArea : Component
{
    private static readonly Vector2 NotCaptured = new(-99, -99);

    public Constraint m_HorizontalConstraintType { get; set; } = Constraint.NONE;
    public HorizontalConstraint m_HorizontalConstraint { get; set; } = HorizontalConstraint.LEFT_AND_RIGHT;
    public Constraint m_VerticalConstraintType { get; set; } = Constraint.NONE;
    public VerticalConstraint m_VerticalConstraint { get; set; } = VerticalConstraint.UP_AND_DOWN;

    /// <summary>The element whose anchors are fitted; its own element when not set.</summary>
    public Element? m_Panel { get; set; }

    private SKRectI m_LastSafeArea;
    private Vector2 m_DefaultAnchorMin = NotCaptured;
    private Vector2 m_DefaultAnchorMax = NotCaptured;

    protected override void OnStarted() => Refresh();

    protected override void OnEnabled() => ScreenInfo.Changed += RefreshIfMoved;

    protected override void OnDisabled() => ScreenInfo.Changed -= RefreshIfMoved;

    private void RefreshIfMoved()
    {
        if (HasApplied && ScreenInfo.Current.SafeArea != m_LastSafeArea)
            Refresh();
    }

    private bool HasApplied => m_DefaultAnchorMin != NotCaptured;

    private void Refresh() => ApplySafeArea(ScreenInfo.Current);

    private void ApplySafeArea(ScreenMetrics screen)
    {
        var panel = m_Panel ??= SceneObject as Element;
        if (panel is null)
            return;
        if (m_DefaultAnchorMin == NotCaptured)
        {
            m_DefaultAnchorMin = panel.AnchorMin;
            m_DefaultAnchorMax = panel.AnchorMax;
        }
        var safe = screen.SafeArea;
        m_LastSafeArea = safe;

        // Anchors with y up: min is the bottom-left corner.
        var min = new Vector2(m_DefaultAnchorMin.X, 1 - m_DefaultAnchorMax.Y);
        var max = new Vector2(m_DefaultAnchorMax.X, 1 - m_DefaultAnchorMin.Y);
        float sw = screen.Width, sh = screen.Height;
        var left = safe.Left / sw;
        var right = (sw - safe.Width - safe.Left) / sw;
        var bottom = safe.Top / sh;
        var top = (sh - safe.Height - safe.Top) / sh;

        var lowSide = m_HorizontalConstraint != HorizontalConstraint.RIGHT;
        var highSide = m_HorizontalConstraint != HorizontalConstraint.LEFT;
        Fit(ref min.X, ref max.X, m_HorizontalConstraintType, lowSide, highSide, left, right, (safe.Left + safe.Width) / sw);

        lowSide = m_VerticalConstraint != VerticalConstraint.UP;
        highSide = m_VerticalConstraint != VerticalConstraint.DOWN;
        Fit(ref min.Y, ref max.Y, m_VerticalConstraintType, lowSide, highSide, bottom, top, (safe.Top + safe.Height) / sh);

        panel.AnchorMin = new Vector2(min.X, 1 - max.Y);
        panel.AnchorMax = new Vector2(max.X, 1 - min.Y);
    }

    /// <summary>One axis: the low side (left, bottom) first, then the high side (right, top).</summary>
    private static void Fit(ref float min, ref float max, Constraint type, bool lowSide, bool highSide, float lowInset, float highInset, float safeEnd)
    {
        switch (type)
        {
            case Constraint.SNAP:
                if (lowSide)
                    min = lowInset;
                if (highSide)
                    max = safeEnd;
                break;
            case Constraint.PUSH:
                if (lowSide)
                {
                    min += lowInset;
                    max += lowInset;
                }
                if (highSide)
                {
                    min -= highInset;
                    max -= highInset;
                }
                break;
            case Constraint.ENLARGE:
                if (lowSide)
                    max += lowInset;
                if (highSide)
                    min -= highInset;
                break;
        }
    }
}
