using Feltrise.Engine.Ui;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Screens.Competitions.Bracket;

/// <summary>
/// One line of a bracket cell, drawn as a quad over the cell's box: its four corners are in interface units from
/// the cell's left edge at mid-height. The shapes put the lines where the neighbouring cells are, so they meet.
/// </summary>
public sealed class BracketLine : Element
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPoint[] corners = new SKPoint[4];

    public BracketLine(string name) : base(name) => Stretch();

    public float LineWidth { get; set; } = 2;

    /// <summary>Half the gap between two columns: each side of the gap holds one part of a link.</summary>
    public float HorizontalDistance { get; set; } = 16;

    /// <summary>The corners p00, px0, pxy, p0y, in drawing order; all at zero when the line is not shaped.</summary>
    public IReadOnlyList<SKPoint> Corners => corners;

    /// <summary>Down the middle of the gap at the cell's left, from one previous cell's centre to the other's.</summary>
    public void SetVerticalLineLength(float panelHeight)
    {
        var reach = panelHeight / 4 + LineWidth / 2;
        var x = -HorizontalDistance - LineWidth / 2;
        Shape(x, -reach, x + LineWidth, reach);
    }

    /// <summary>From the vertical line into the cell, at mid-height.</summary>
    public void SetConnectorBack() => Shape(-HorizontalDistance, -LineWidth / 2, 0, LineWidth / 2);

    /// <summary>Out of the cell's right edge to the middle of the gap, where the next cell's vertical line stands.</summary>
    public void SetConnectorRight(float cellWidth) =>
        Shape(cellWidth, -LineWidth / 2, cellWidth + HorizontalDistance, LineWidth / 2);

    private void Shape(float left, float top, float right, float bottom)
    {
        corners[0] = new SKPoint(left, top);
        corners[1] = new SKPoint(right, top);
        corners[2] = new SKPoint(right, bottom);
        corners[3] = new SKPoint(left, bottom);
        Invalidate();
    }

    public override bool Contains(System.Numerics.Vector2 localPoint) => false;

    protected override void OnDraw(DrawContext context)
    {
        if (corners[0] == corners[2])
            return;
        using var path = new SKPath();
        var origin = new SKPoint(Bounds.Left, Bounds.MidY);
        path.MoveTo(origin + corners[0]);
        for (var i = 1; i < 4; i++)
            path.LineTo(origin + corners[i]);
        path.Close();
        paint.Color = context.Fade(Theme.Line);
        context.Canvas.DrawPath(path, paint);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
