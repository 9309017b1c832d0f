namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// Where each row of a list starts and how long it is along the scroll axis. Fixed rows are pure arithmetic;
/// rows of their own lengths keep running starts, built once per reload and searched by halving, so finding the
/// rows in view costs the same for ten thousand rows as for a hundred.
/// </summary>
internal sealed class ListExtents
{
    private float[] starts = [];
    private int count;
    private float fixedExtent;
    private float spacing;
    private bool variable;

    public int Count => count;

    public void Reset(int rowCount, float rowExtent, float rowSpacing, Func<int, float>? extentOf)
    {
        count = Math.Max(0, rowCount);
        fixedExtent = Math.Max(0, rowExtent);
        spacing = Math.Max(0, rowSpacing);
        variable = extentOf is not null;
        if (!variable)
            return;
        if (starts.Length < count + 1)
            starts = new float[count + 1];
        starts[0] = 0;
        for (var i = 0; i < count; i++)
            starts[i + 1] = starts[i] + Math.Max(0, extentOf!(i)) + spacing;
    }

    public float Start(int index) => variable ? starts[index] : index * (fixedExtent + spacing);

    public float Extent(int index) => variable ? starts[index + 1] - starts[index] - spacing : fixedExtent;

    /// <summary>From the first row's start to the last row's end.</summary>
    public float Total => count == 0 ? 0 : Start(count - 1) + Extent(count - 1);

    /// <summary>The row at <paramref name="position"/> (a gap belongs to the row before it), clamped to the rows there are.</summary>
    public int IndexAt(float position)
    {
        if (count == 0)
            return -1;
        if (!variable)
        {
            var pitch = fixedExtent + spacing;
            return pitch <= 0 ? 0 : Math.Clamp((int)MathF.Floor(position / pitch), 0, count - 1);
        }
        int lo = 0, hi = count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (starts[mid] <= position)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }
}
