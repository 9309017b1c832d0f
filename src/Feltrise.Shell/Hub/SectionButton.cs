using Feltrise.Engine;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;
using SkiaSharp;

namespace Feltrise.Shell.Hub;

/// <summary>
/// The tab of one hub section: its icon over its name. It follows its section's record: while the section is shown
/// it is lit in the accent and cannot be clicked, so a click always asks for another section.
/// </summary>
public sealed class SectionButton : Pressable
{
    private const float FadeSeconds = 0.15f;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly IconImage icon;
    private readonly Label label;
    private float lit;
    private Tween? fade;

    public SectionButton(HubTab tab, Action<StandardViewController> onClick) : base(nameof(SectionButton))
    {
        View = tab.View;
        OnClick = onClick;
        BlocksPointer = true;
        Layout = new LinearLayout(1) { Spacing = 4, Padding = new Padding(4, 6), ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = false };
        Add(icon = new IconImage(tab.Icon, 24, Theme.MutedText));
        Add(label = new Label(Texts.Get(tab.Term), TextStyles.Label)
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 10,
            Alignment = Alignment.MiddleCenter,
            FitWidth = true,
        });
        AddComponent(new Follower(this));
    }

    /// <summary>The section's record.</summary>
    public StandardViewController View { get; }

    /// <summary>Raised with <see cref="View"/> on a click while the button is interactable.</summary>
    public Action<StandardViewController> OnClick { get; }

    /// <summary>Whether the button shows its section as the current one.</summary>
    public bool IsLit => !Interactable;

    protected override void Activate() => OnClick(View);

    private void Apply(bool presented, bool animate)
    {
        Interactable = !presented;
        fade?.Kill();
        var target = presented ? 1f : 0f;
        if (!animate)
        {
            SetLit(target);
            return;
        }
        fade = Tween.To(() => lit, SetLit, target, FadeSeconds).BindTo(this);
    }

    private void SetLit(float value)
    {
        lit = value;
        Redraw.Request();
    }

    // Hover and press change no property of the button's own, so the colours are worked out as it is drawn.
    protected override void OnDraw(DrawContext context)
    {
        var touched = State is PressState.Hovered or PressState.Pressed;
        var ink = StateColors.Mix(touched ? Theme.Text : Theme.MutedText, Theme.Accent, lit);
        icon.Tint = ink;
        label.Color = ink;
        var rest = touched ? Theme.Raised.WithAlpha(160) : Theme.AccentDeep.WithAlpha(0);
        var fill = StateColors.Mix(rest, Theme.AccentDeep, lit).WithAlpha((byte)(rest.Alpha + (255 - rest.Alpha) * lit));
        if (fill.Alpha == 0)
            return;
        paint.Color = context.Fade(fill);
        context.Canvas.DrawRoundRect(Bounds, Theme.ControlRadius, Theme.ControlRadius, paint);
    }

    protected override void OnDrawOver(DrawContext context) => DrawFocusRing(context, Theme.Accent, Theme.ControlRadius);

    protected override void OnDestroyed() => paint.Dispose();

    /// <summary>Listens to the section's record while the button is enabled.</summary>
    private sealed class Follower(SectionButton button) : Component
    {
        protected override void OnEnabled()
        {
            button.View.OnStateChanged += Changed;
            button.Apply(button.View.IsPresented, animate: false);
        }

        protected override void OnDisabled() => button.View.OnStateChanged -= Changed;

        private void Changed(object? sender, ViewStateEventArgs e) => button.Apply(e.State, animate: true);
    }
}
