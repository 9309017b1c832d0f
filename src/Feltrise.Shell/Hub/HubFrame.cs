using System.Numerics;
using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Hub;

/// <summary>
/// The hub's frame: the header across the top and the tabs down the left (wider than tall) or along the bottom
/// (taller than wide). A section fills what they leave, so its content never hides under them.
/// </summary>
public static class HubFrame
{
    public const float RailWidth = 104;
    public const float BottomBarHeight = 68;

    public static float HeaderHeight(Orientation orientation) => orientation == Orientation.Portrait ? 64 : 76;

    /// <summary>Pins a section's content to the part of the window between the header and the tabs.</summary>
    public static T PlaceSection<T>(T content, Orientation orientation) where T : Element
    {
        var top = HeaderHeight(orientation);
        var (left, bottom) = orientation == Orientation.Portrait ? (0f, BottomBarHeight) : (RailWidth, 0f);
        Pin(content, left, top, 0, bottom);
        return content;
    }

    /// <summary>Fills the parent less the given margins.</summary>
    public static void Pin(Element element, float left, float top, float right, float bottom)
    {
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.One;
        element.Pivot = Vector2.Zero;
        element.Position = new Vector2(left, top);
        element.Size = new Vector2(-left - right, -top - bottom);
    }
}
