using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Match.Displays;

/// <summary>
/// Pops a short text up over a point of the table, such as the points of a pocketed ball: the text appears there,
/// shakes its size for a second, fading out, and goes. A point near the rails is taken a little in towards the
/// table's middle, so that the text stays on the cloth, clear of the display band and the window's edges.
/// </summary>
public sealed class DetachedText(Func<Label> textTemplate) : SettingsRecord
{
    public const float ShakeSeconds = 1;
    private const float ShakeStrength = 0.35f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;

    // World units from a pocket towards the middle: about three balls across, enough for a corner's text to clear the rail.
    private const float Inset = 2.8f;

    private readonly Func<Label> _TextTemplate = textTemplate;

    /// <summary>Shows <paramref name="text"/> at a point of the world, upright whatever the camera's turn.</summary>
    public Label Play(Vector3 position, string text)
    {
        var label = _TextTemplate();
        label.Text = text;
        var holder = new WorldPoint(TowardsMiddle(new Vector2(position.X, position.Y))) { Layer = label.Layer };
        holder.Add(label);
        label.Pin(0.5f, 0.5f);
        SceneManager.ActiveScene.Add(holder);
        label.ShakeScale(new Vector2(ShakeStrength), ShakeSeconds, ShakeVibrato, ShakeRandomness, fadeOut: true)
            .OnComplete(holder.Destroy);
        return label;
    }

    private static Vector2 TowardsMiddle(Vector2 point)
    {
        var reach = point.Length();
        return reach > 2 * Inset ? point - point / reach * Inset : point;
    }

    /// <summary>A zero-sized box that stands where the main camera shows a world point.</summary>
    private sealed class WorldPoint(Vector2 world) : Element(nameof(WorldPoint))
    {
        protected override void OnPlaced(int axis)
        {
            if (Camera.Main is not { } camera)
                return;
            var screen = camera.WorldToScreen(world);
            AnchorMin = AnchorMax = Vector2.Zero;
            Position = screen;
        }
    }
}
