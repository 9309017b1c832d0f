using Feltrise.Engine.Scenes;
using Feltrise.Match.Tables;
using SkiaSharp;

namespace Feltrise.Match.Controls;

public sealed partial class ShotControlsView
{
    /// <summary>
    /// Where the table hides the backdrop fully, in this view's units; none while the view fades, or is turned other
    /// than by right angles. On software GL, filling most of the window twice is most of what a frame costs.
    /// </summary>
    private SKRect? TableCover(MatchTable match)
    {
        if (!View.ActiveInHierarchy || !match.Table.SceneObject.ActiveInHierarchy || View.EffectiveAlpha < 1 || View.ViewCamera is not { } camera)
            return null;
        var toView = Camera.ToSkia(camera.WorldToScreenMatrix);
        var square = MathF.Abs(toView.ScaleX * toView.SkewX) < 1e-6f * (toView.ScaleX * toView.ScaleX + toView.SkewX * toView.SkewX);
        if (!square)
            return null;
        var cover = toView.MapRect(TablePainter.SolidPart(match.Geometry));
        return cover.IntersectsWith(View.Bounds) ? SKRect.Intersect(cover, View.Bounds) : null;
    }
}
