using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Match.Displays;

/// <summary>
/// Pops a short text up over a point of the table, such as the points of a pocketed ball: the text appears there,
/// shakes its size for a second, fading out, and goes.
/// </summary>
public sealed class DetachedText(Func<Label> textTemplate) : SettingsRecord
{
    public const float ShakeSeconds = 1;
    private const float ShakeStrength = 0.35f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;

    private readonly Func<Label> _TextTemplate = textTemplate;

    /// <summary>Shows <paramref name="text"/> at a point of the world, upright whatever the camera's turn.</summary>
    public Label Play(Vector3 position, string text)
    {
        var label = _TextTemplate();
        label.Text = text;
        var holder = new WorldPoint(new Vector2(position.X, position.Y)) { Layer = label.Layer };
        holder.Add(label);
        label.Pin(0.5f, 0.5f);
        SceneManager.ActiveScene.Add(holder);
        label.ShakeScale(new Vector2(ShakeStrength), ShakeSeconds, ShakeVibrato, ShakeRandomness, fadeOut: true)
            .OnComplete(holder.Destroy);
        return label;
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
