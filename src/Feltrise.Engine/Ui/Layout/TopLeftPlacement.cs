using System.Numerics;

namespace Feltrise.Engine.Ui.Layout;

public static class TopLeftPlacement
{
    /// <summary>
    /// Places the element by its top-left corner at a point of its parent's box, with a size that is never negative:
    /// for views that work out their own layout from the window's size.
    /// </summary>
    public static void PlaceAt(this Element element, float x, float y, float width, float height)
    {
        element.AnchorMin = element.AnchorMax = element.Pivot = Vector2.Zero;
        element.Position = new Vector2(x, y);
        element.Size = new Vector2(Math.Max(0, width), Math.Max(0, height));
    }
}
