/*
 * Covering switches hit testing at once but fades the shade over time, so a closing blocker
 * contains no point even while it is still visibly dark.
 */
using System.Numerics;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using SkiaSharp;

namespace Feltrise.Match.Controls;

/// <summary>Dims the screen behind the open spin control and takes the presses there; a tap on it closes the control.</summary>
public sealed class SpinBlocker : Element, IPointerClickHandler
{
    private readonly SKPaint paint = new();
    /// <summary>
    /// Null until the first Cover call, and kept after closing; IsActive decides whether a click
    /// reaches it.
    /// </summary>
    private EffectControl? owner;
    private float shade;

    public SpinBlocker() : base(nameof(SpinBlocker)) { }

    public bool IsActive { get; private set; }

    public void Cover(bool active, EffectControl control)
    {
        IsActive = active;
        owner = control;
        // Each step invalidates because OnDraw reads the shade.
        Tween.To(() => shade, v => { shade = v; Invalidate(); }, active ? 1 : 0, EffectControl.ExpandSeconds).BindTo(this);
    }

    public override bool Contains(Vector2 localPoint) => IsActive && base.Contains(localPoint);

    public void OnPointerClick(PointerEventData pointer)
    {
        if (IsActive)
            owner?.SetExpanded(false);
    }

    protected override void OnDraw(DrawContext context)
    {
        if (shade <= 0.001f)
            return;
        // Full shade gives alpha 150 of 255, half gives 75, before the context's fade.
        paint.Color = context.Fade(new SKColor(4, 8, 12, (byte)(150 * shade)));
        context.Canvas.DrawRect(Bounds, paint);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
