using System.Numerics;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Controls;

/// <summary>The boxes a cue ball in hand may be put in, each spanned by two corners on the table.</summary>
public sealed class PlacementArea
{
    public Vector2 _BottomLeft_Full, _TopRight_Full;
    public Vector2 _BottomLeft_Head, _TopRight__Head;
    public Vector2 _BottomLeft_String, _TopRight_String;

    /// <summary>The whole cloth for <see cref="PlacementType.full"/>; behind the head string for the other two.</summary>
    public static PlacementArea For(TableGeometry table)
    {
        var edge = table.BallRadius;
        Vector2 bottomLeft = new(-table.HalfLength + edge, table.HalfWidth - edge);
        return new PlacementArea
        {
            _BottomLeft_Full = bottomLeft,
            _TopRight_Full = new(table.HalfLength - edge, -table.HalfWidth + edge),
            _BottomLeft_Head = bottomLeft,
            _TopRight__Head = new(table.HeadString, -table.HalfWidth + edge),
            _BottomLeft_String = bottomLeft,
            _TopRight_String = new(table.HeadString, -table.HalfWidth + edge),
        };
    }

    public (Vector2 A, Vector2 B) Box(PlacementType type) => type switch
    {
        PlacementType.head => (_BottomLeft_Head, _TopRight__Head),
        PlacementType.headstring => (_BottomLeft_String, _TopRight_String),
        _ => (_BottomLeft_Full, _TopRight_Full),
    };

    /// <summary>The point moved into the box, axis by axis.</summary>
    public Vector2 Clamp(PlacementType type, Vector2 point)
    {
        var (a, b) = Box(type);
        return Vector2.Clamp(point, Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
