/*
 * Draws and switches an on/off control in one of three looks, alone or as a member of a group. A
 * press reaches Activate, which asks the group for leave and then goes through IsOn to Set, where
 * each later change of state passes. Set stores the state before telling the group, and the group
 * answers by calling Set on the other members, so calls run both ways between the two classes.
 * Drawing reads only the stored state, the press state and the colours.
 */
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

public enum ToggleLook
{
    /// <summary>A track with a sliding knob, at the left of the box.</summary>
    Switch,

    /// <summary>A box with a tick, at the left of the box.</summary>
    Check,

    /// <summary>The whole box is filled, on or off (tabs); the content is its children.</summary>
    Tab,
}

/// <summary>An on/off control: a switch, a check box or a tab, optionally one of a <see cref="Widgets.ToggleGroup"/>.</summary>
public class Toggle : Pressable
{
    /// <summary>
    /// Shared by all drawing here and changed along the way, so OnDraw sets colour and style again
    /// before the first shape: a drawn tick leaves it on Stroke.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true };
    private bool isOn;
    private ToggleGroup? group;

    public Toggle(bool isOn = false, ToggleLook look = ToggleLook.Switch, ToggleGroup? group = null, string? name = null) : base(name)
    {
        // The field is written directly, so no event is raised, and before the group is joined,
        // because Register reads IsOn to decide whether the other members go off.
        this.isOn = isOn;
        Look = look;
        BlocksPointer = true;
        ToggleGroup = group;
    }

    /// <summary>A toggle with a label: after the indicator for a switch or check, centred for a tab.</summary>
    public Toggle(string text, bool isOn = false, ToggleLook look = ToggleLook.Switch, ToggleGroup? group = null, TextStyle? style = null)
        : this(isOn, look, group)
    {
        // Left padding that keeps the label clear of the indicator: 36 + 10 = 46 for a switch, 20
        // + 10 = 30 for a check box.
        var indicator = look == ToggleLook.Tab ? 0 : IndicatorSize.Width + 10;
        Layout = new LinearLayout(0)
        {
            Padding = look == ToggleLook.Tab ? new Padding(16, 8) : new Padding(indicator, 4, 0, 4),
            ChildAlignment = look == ToggleLook.Tab ? Alignment.MiddleCenter : Alignment.MiddleLeft,
        };
        Add(TextLabel = new Label(text, style ?? new TextStyle(16)) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 11 });
        MinHeight = IndicatorSize.Height;
    }

    public ToggleLook Look { get; }
    public Label? TextLabel { get; }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>Raised with the new state when it changes (not for <see cref="SetIsOnWithoutNotify"/>).</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? ToggleGroup
    {
        get => group;
        set
        {
            if (group == value)
                return;
            // The old group is left first and may turn on its first remaining member. The field
            // must hold the new group before Register runs, since Register can switch this toggle
            // on through Set, which notifies whatever group the field holds.
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public StateColors OffColors { get; set; } = StateColors.From(new SKColor(0x2B, 0x40, 0x59));
    public StateColors OnColors { get; set; } = StateColors.From(new SKColor(0x22, 0xC5, 0x8B));
    public SKColor KnobColor { get; set; } = new(0xF2, 0xF6, 0xFA);
    public float CornerRadius { get; set; } = 12;

    /// <summary>The size of the switch track or the check box.</summary>
    public SKSize IndicatorSize => Look == ToggleLook.Check ? new SKSize(20, 20) : new SKSize(36, 20);

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        // Stored before the group hears of it. When B comes on while A is on, A goes off and its
        // NotifyOff finds B active, so no null is announced; the order is A's Changed,
        // ActiveChanged with B, then B's Changed.
        isOn = value;
        Repaint();
        if (value)
            group?.NotifyOn(this, notify);
        if (notify)
            Changed?.Invoke(value);
        if (!value)
            group?.NotifyOff(notify);
    }

    protected override void Activate()
    {
        // Refuses only a press on the member that is on while the group forbids switching off.
        if (group is not null && !group.MaySwitchOff(this))
            return;
        IsOn = !isOn;
    }

    protected override float MeasurePreferred(int axis) =>
        Layout is null && Look != ToggleLook.Tab ? (axis == 0 ? IndicatorSize.Width : IndicatorSize.Height) : base.MeasurePreferred(axis);

    protected override void OnDraw(DrawContext context)
    {
        var colors = (isOn ? OnColors : OffColors).For(State);
        paint.Color = context.Fade(colors);
        paint.Style = SKPaintStyle.Fill;
        var canvas = context.Canvas;
        if (Look == ToggleLook.Tab)
        {
            canvas.DrawRoundRect(Bounds, CornerRadius, CornerRadius, paint);
            return;
        }
        var size = IndicatorSize;
        var box = SKRect.Create(Bounds.Left, Bounds.MidY - size.Height / 2, size.Width, size.Height);
        if (Look == ToggleLook.Switch)
        {
            canvas.DrawRoundRect(box, box.Height / 2, box.Height / 2, paint);
            // With the 20-high track the radius is 7, leaving a rim of 3; the centre sits 10 from
            // the left end when off and 10 from the right when on.
            var knob = box.Height / 2 - 3;
            var x = isOn ? box.Right - box.Height / 2 : box.Left + box.Height / 2;
            paint.Color = context.Fade(State == PressState.Disabled ? StateColors.Mix(KnobColor, colors, 0.5f) : KnobColor);
            canvas.DrawCircle(x, box.MidY, knob, paint);
            return;
        }
        canvas.DrawRoundRect(box, 5, 5, paint);
        if (!isOn)
            return;
        using var tick = new SKPath();
        // Corners are fractions of the box: at 20 by 20 the tick runs from (5, 10) down to (8.6,
        // 14) and up to (15.2, 6.4).
        tick.MoveTo(box.Left + box.Width * 0.25f, box.MidY);
        tick.LineTo(box.Left + box.Width * 0.43f, box.Top + box.Height * 0.7f);
        tick.LineTo(box.Left + box.Width * 0.76f, box.Top + box.Height * 0.32f);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2.2f;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = context.Fade(KnobColor);
        canvas.DrawPath(tick, paint);
    }

    protected override void OnDrawOver(DrawContext context) => DrawFocusRing(context, OnColors.Normal, CornerRadius);

    protected override void OnDestroyed()
    {
        // Going through the setter unregisters the toggle, so the group stops holding it and can
        // turn on another member.
        ToggleGroup = null;
        paint.Dispose();
    }
}
