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

    /// <summary>The corners top left, top right, bottom right, bottom left, in drawing order; all at zero when the line is not shaped.</summary>
    public IReadOnlyList<SKPoint> Corners => corners;

    /// <summary>Where the two earlier cells' middles lie, above and below this cell's middle.</summary>
    private static float EarlierCellOffset(float panelHeight) => panelHeight / 4;

    /// <summary>Down the middle of the gap at the cell's left, from one earlier cell's middle to the other's.</summary>
    public void SetVerticalLineLength(float panelHeight)
    {
        var reach = EarlierCellOffset(panelHeight) + LineWidth / 2;
        var x = -HorizontalDistance - LineWidth / 2;
        Shape(new(x, -reach), new(x + LineWidth, -reach), new(x + LineWidth, reach), new(x, reach));
    }

    /// <summary>From the upper earlier cell's right edge to the vertical line, its far end cut on a slant.</summary>
    public void SetConnectorBackTop(float panelHeight) => ShapeBackConnector(-EarlierCellOffset(panelHeight));

    /// <summary>From the lower earlier cell's right edge to the vertical line, its far end cut on a slant.</summary>
    public void SetConnectorBackBottom(float panelHeight) => ShapeBackConnector(EarlierCellOffset(panelHeight));

    /// <summary>From the vertical line into this cell's left edge, at mid-height.</summary>
    public void SetConnectorRight()
    {
        var half = LineWidth / 2;
        var x = -HorizontalDistance + half;
        Shape(new(x, -half), new(0, -half), new(0, half), new(x, half));
    }

    /// <summary>
    /// The lower edge reaches the earlier cell; the upper edge starts half a distance nearer the line, so the end
    /// is slanted and still meets the cell's edge.
    /// </summary>
    private void ShapeBackConnector(float y)
    {
        var half = LineWidth / 2;
        var cellEdge = -2 * HorizontalDistance;
        var lineRight = -HorizontalDistance + half;
        Shape(new(cellEdge + HorizontalDistance / 2, y - half), new(lineRight, y - half), new(lineRight, y + half), new(cellEdge, y + half));
    }

    private void Shape(SKPoint topLeft, SKPoint topRight, SKPoint bottomRight, SKPoint bottomLeft)
    {
        corners[0] = topLeft;
        corners[1] = topRight;
        corners[2] = bottomRight;
        corners[3] = bottomLeft;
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
