namespace Feltrise.Shell.Controls;

/// <summary>The on-screen keyboard as its service reports it: whether it is up and its height in pixels.</summary>
public class KeyboardState
{
    /// <summary>What a device without an on-screen keyboard reports: never up, no height.</summary>
    public static KeyboardState Inert { get; } = new();

    public virtual bool IsVisible => false;

    public virtual float HeightPixels => 0;

    /// <summary>The keyboard's height as a fraction of the screen's.</summary>
    public float ScreenFraction => Feltrise.Engine.Device.Screen.Height <= 0 ? 0 : HeightPixels / Feltrise.Engine.Device.Screen.Height;
}

/// <summary>
/// The on-screen keyboard's service. A desktop types on its own keyboard: the state stays inert and the notices
/// never come, so the controls that follow the keyboard stay where they are.
/// </summary>
public static class SoftKeyboard
{
    public static KeyboardState State { get; set; } = KeyboardState.Inert;

    public static event Action? Raised;

    public static event Action? Lowered;

    /// <summary>For a host with an on-screen keyboard (and for tests): it came up.</summary>
    public static void NotifyRaised() => Raised?.Invoke();

    public static void NotifyLowered() => Lowered?.Invoke();
}
