using Feltrise.Engine.Device;

namespace Feltrise.Shell.Display;

public enum DeviceType
{
    Tablet = 0,
    Phone = 1,
}

/// <summary>
/// Phone or tablet, from the screen's size in pixels and its dots per inch: a tablet is over 6.5 inches across and
/// its long side is less than twice its short side. On a desktop the screen is the window, so a window of any usual
/// shape counts as a tablet and only a very long, narrow one as a phone. Decided once, at first use.
/// </summary>
public static class DeviceChecker
{
    public const float TabletDiagonalInches = 6.5f;

    private static DeviceType? type;

    public static bool IsTablet => (type ??= GetDeviceType()) == DeviceType.Tablet;

    public static DeviceType GetDeviceType() => Classify(Screen.Width, Screen.Height, Screen.Dpi);

    public static float DeviceDiagonalSizeInInches() => DiagonalInches(Screen.Width, Screen.Height, Screen.Dpi);

    public static float DiagonalInches(int width, int height, float dpi) =>
        MathF.Sqrt(MathF.Pow(width / dpi, 2) + MathF.Pow(height / dpi, 2));

    public static DeviceType Classify(int width, int height, float dpi)
    {
        var (longSide, shortSide) = (Math.Max(width, height), Math.Max(1, Math.Min(width, height)));
        // In whole numbers, as the rule is given: 1.99 counts as 1.
        var ratio = longSide / shortSide;
        return DiagonalInches(width, height, dpi) > TabletDiagonalInches && ratio < 2 ? DeviceType.Tablet : DeviceType.Phone;
    }

    /// <summary>Forgets the answer, as at a new start; for tests.</summary>
    internal static void Forget() => type = null;
}
