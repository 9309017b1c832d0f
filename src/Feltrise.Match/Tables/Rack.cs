using System.Numerics;
using Feltrise.Match.Balls;

namespace Feltrise.Match.Tables;

/// <summary>The sixteen start positions in table order: the cue ball on the head spot, fifteen balls in a tight triangle.</summary>
public static class Rack
{
    /// <summary>Numbers row by row from the apex: the eight in the middle, a solid and a stripe in the back corners.</summary>
    private static readonly int[][] Rows =
    [
        [1],
        [9, 2],
        [10, 8, 3],
        [11, 4, 12, 5],
        [6, 13, 14, 7, 15],
    ];

    /// <summary>
    /// A hair between neighbours: a rack that touched exactly would overlap by a rounding error here and there, and
    /// easing that apart would shift the balls by a different trifle for every moment the break is struck at.
    /// </summary>
    public const float Gap = 2e-4f;

    public static Vector3[] Positions(TableGeometry table)
    {
        var positions = new Vector3[16];
        positions[0] = new Vector3(table.HeadSpot, 0);
        var diameter = 2 * table.BallRadius + Gap;
        var rowStep = diameter * MathF.Sqrt(3) / 2;
        for (var row = 0; row < Rows.Length; row++)
            for (var i = 0; i < Rows[row].Length; i++)
                positions[Rows[row][i]] = new Vector3(table.FootSpot.X + row * rowStep, (i - row / 2f) * diameter, 0);
        return positions;
    }

    /// <summary>Puts every ball on its rack position, on the table and still.</summary>
    public static void Set(IReadOnlyList<BallBehaviour> balls, IReadOnlyList<Vector3> positions)
    {
        for (var i = 0; i < balls.Count && i < positions.Count; i++)
        {
            balls[i].IsPocketed = false;
            balls[i].Stop();
            balls[i].Move(positions[i]);
        }
    }
}
