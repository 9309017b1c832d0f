using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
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
    private readonly Image icon;
    private readonly Label label;
    private float lit;
    private Tween? fade;

    public SectionButton(HubTab tab, Action<StandardViewController> onClick) : base(nameof(SectionButton))
    {
        View = tab.View;
        OnClick = onClick;
        BlocksPointer = true;
        Layout = new LinearLayout(1) { Spacing = 4, Padding = new Padding(8, 10), ChildAlignment = Alignment.MiddleCenter };
        Add(icon = new Image(SpriteSheet.Icons[tab.Icon]) { PreferredWidth = 22, PreferredHeight = 22 });
        Add(label = new Label(Texts.Get(tab.Term), TextStyles.Label)
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 10,
            Alignment = Alignment.MiddleCenter,
        });
        AddComponent(new Follower(this));
        Paint();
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
        Paint();
    }

    private void Paint()
    {
        var content = StateColors.Mix(Theme.MutedText, Theme.Accent, lit);
        icon.Tint = content;
        label.Color = content;
        Redraw.Request();
    }

    protected override void OnDraw(DrawContext context)
    {
        var fill = StateColors.Mix(Theme.Background.WithAlpha(0), Theme.AccentDeep, lit);
        if (State is PressState.Hovered or PressState.Pressed)
            fill = StateColors.Mix(Theme.Raised, Theme.AccentDeep, lit);
        fill = fill.WithAlpha((byte)Math.Max(fill.Alpha, State is PressState.Hovered or PressState.Pressed ? 255 : (int)(lit * 255)));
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
