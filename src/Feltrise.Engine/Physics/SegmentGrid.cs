namespace Feltrise.Engine.Physics;

/// <summary>
/// The segments of a chain filed by the cells of a coarse grid their boxes touch, so that a circle asks only about
/// the few segments near it: a table's cushion has dozens of segments, and a ball in the middle meets none. Answers
/// come in index order, as a full scan would give them, and nothing is allocated per question.
/// </summary>
internal sealed class SegmentGrid
{
    private const int CellsAcross = 24;

    private readonly double[] minX, minY, maxX, maxY;
    private readonly double originX, originY, cellSize;
    private readonly int columns, rows;
    private readonly int[] cellStart;
    private readonly int[] cellItems;
    private readonly int[] found;
    private readonly int[] stamps;
    private int stamp;

    public SegmentGrid(int count, Func<int, (Vector2d A, Vector2d B)> segment)
    {
        (minX, minY, maxX, maxY) = (new double[count], new double[count], new double[count], new double[count]);
        for (var i = 0; i < count; i++)
        {
            var (a, b) = segment(i);
            (minX[i], maxX[i]) = (Math.Min(a.X, b.X), Math.Max(a.X, b.X));
            (minY[i], maxY[i]) = (Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
        }
        originX = count > 0 ? minX.Min() : 0;
        originY = count > 0 ? minY.Min() : 0;
        var width = count > 0 ? maxX.Max() - originX : 0;
        var height = count > 0 ? maxY.Max() - originY : 0;
        cellSize = Math.Max(1e-6, Math.Max(width, height) / CellsAcross);
        columns = (int)(width / cellSize) + 1;
        rows = (int)(height / cellSize) + 1;

        var lists = new List<int>[columns * rows];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = [];
        for (var i = 0; i < count; i++)
        {
            var (x0, y0, x1, y1) = CellRange(minX[i], minY[i], maxX[i], maxY[i]);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                    lists[y * columns + x].Add(i);
        }
        cellStart = new int[lists.Length + 1];
        for (var i = 0; i < lists.Length; i++)
            cellStart[i + 1] = cellStart[i] + lists[i].Count;
        cellItems = [.. lists.SelectMany(list => list)];
        found = new int[count];
        stamps = new int[count];
    }

    /// <summary>The segments whose boxes meet the box from (lowX, lowY) to (highX, highY), in index order.</summary>
    public ReadOnlySpan<int> Near(double lowX, double lowY, double highX, double highY)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
        var (x0, y0, x1, y1) = CellRange(lowX, lowY, highX, highY);
        var count = 0;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * columns + x;
                for (var k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                {
                    var i = cellItems[k];
                    if (stamps[i] == stamp || minX[i] > highX || maxX[i] < lowX || minY[i] > highY || maxY[i] < lowY)
                        continue;
                    stamps[i] = stamp;
                    Insert(i, count++);
                }
            }
        return found.AsSpan(0, count);
    }

    /// <summary>Keeps the answer sorted as it grows; answers hold a handful of segments.</summary>
    private void Insert(int index, int at)
    {
        while (at > 0 && found[at - 1] > index)
        {
            found[at] = found[at - 1];
            at--;
        }
        found[at] = index;
    }

    private (int X0, int Y0, int X1, int Y1) CellRange(double lowX, double lowY, double highX, double highY) =>
        (Cell(lowX - originX, columns), Cell(lowY - originY, rows), Cell(highX - originX, columns), Cell(highY - originY, rows));

    private int Cell(double offset, int cells) => (int)Math.Clamp(Math.Floor(offset / cellSize), 0, cells - 1);
}
