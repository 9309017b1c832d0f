using SkiaSharp;

namespace Feltrise.Shell.Icons;

/// <summary>Shapes that icons and flags share.</summary>
internal static class Shapes
{
    /// <summary>A five-pointed star, one point straight up.</summary>
    public static SKPath Star(SKPoint centre, float outer, float inner, int points = 5)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var point = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        return path;
    }

    /// <summary>A star whose inner radius gives the classic proportions of a flag's star.</summary>
    public static SKPath FlagStar(SKPoint centre, float outer) => Star(centre, outer, outer * 0.382f);
}
