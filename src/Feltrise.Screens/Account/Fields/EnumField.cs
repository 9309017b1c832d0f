using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;

namespace Feltrise.Screens.Account.Fields;

/// <summary>
/// One choice of a radio-style <see cref="EnumGroup"/>, standing for an integer value: turning it on raises
/// <see cref="OnValueChanged"/> with that value before the group turns the others off. Going off raises nothing, and
/// neither does being kept on as the last one of a group that must keep one. It is a group member only while active,
/// but remembers its group.
/// </summary>
public sealed class EnumField : Pressable
{
    private const float EffectSeconds = 0.1f;

    private readonly SkiaSharp.SKPaint paint = new() { IsAntialias = true };
    private EnumGroup? group;
    private bool isSelected;
    private Tween? effect;
    private readonly CanvasGroup highlight;

    public EnumField(string text, int enumValue, bool isSelected = false, EnumGroup? group = null) : base(nameof(EnumField))
    {
        EnumValue = enumValue;
        this.isSelected = isSelected;
        this.group = group;
        BlocksPointer = true;
        MinHeight = Theme.ControlHeight;
        Layout = new LinearLayout(0) { Padding = new Padding(14, 0), ChildAlignment = Alignment.MiddleCenter, ChildForceExpandHeight = true };
        Add(TargetGraphic = new Panel("Selection") { Fill = Theme.AccentDeep, Border = Theme.Accent, BorderWidth = 1.5f, CornerRadius = Theme.ControlRadius });
        TargetGraphic.IgnoreLayout = true;
        TargetGraphic.Stretch();
        TargetGraphic.Add(highlight = new CanvasGroup { Alpha = isSelected ? 1 : 0 });
        Add(TextLabel = new Label(text, TextStyles.Button)
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 12,
            Alignment = Alignment.MiddleCenter,
        });
        AddComponent(new Membership(this));
    }

    /// <summary>The value this choice stands for.</summary>
    public int EnumValue { get; }

    /// <summary>What fades in while the choice is on.</summary>
    public Panel TargetGraphic { get; }

    public Label TextLabel { get; }

    public delegate void EnumEvent(int enumValue);

    /// <summary>Raised with <see cref="EnumValue"/> when the choice comes on.</summary>
    public event EnumEvent? OnValueChanged;

    /// <summary>The radio group (not the canvas group, which this hides).</summary>
    public new EnumGroup? Group
    {
        get => group;
        set
        {
            SetEnumGroup(value, setMemberValue: true);
            PlayEffect();
        }
    }

    public bool IsSelected { get => isSelected; set => SetState(value); }

    /// <summary>Leaves the current group, joins <paramref name="newGroup"/>, and keeps it only when asked.</summary>
    public void SetEnumGroup(EnumGroup? newGroup, bool setMemberValue)
    {
        group?.UnregisterEnumField(this);
        if (setMemberValue)
            group = newGroup;
        if (newGroup is null)
            return;
        newGroup.RegisterEnumField(this);
        if (isSelected)
            newGroup.NotifyEnumFieldOn(this);
    }

    public void SetState(bool value)
    {
        if (value == isSelected)
            return;
        isSelected = value;
        if (value)
            OnValueChanged?.Invoke(EnumValue);
        if (group is not null)
        {
            if (!value && (group.AllowSwitchOff || group.AnyEnumFieldsOn()))
            {
                PlayEffect();
                return;
            }
            isSelected = true;
            group.NotifyEnumFieldOn(this);
        }
        PlayEffect();
    }

    /// <summary>Taps the choice from code, as a player would.</summary>
    public void Click()
    {
        if (IsInteractable)
            Activate();
    }

    protected override void Activate() => SetState(!isSelected);

    private void PlayEffect()
    {
        effect?.Kill();
        effect = highlight.FadeTo(isSelected ? 1 : 0, EffectSeconds).BindTo(TargetGraphic);
    }

    protected override void OnDraw(DrawContext context)
    {
        paint.Color = context.Fade(Theme.Raised);
        context.Canvas.DrawRoundRect(Bounds, Theme.ControlRadius, Theme.ControlRadius, paint);
    }

    protected override void OnDrawOver(DrawContext context) => DrawFocusRing(context, Theme.Accent, Theme.ControlRadius);

    protected override void OnDestroyed() => paint.Dispose();

    /// <summary>Joins the remembered group while the choice is active, and leaves it while not.</summary>
    private sealed class Membership(EnumField owner) : Component
    {
        protected override void OnEnabled()
        {
            owner.SetEnumGroup(owner.group, setMemberValue: false);
            owner.PlayEffect();
        }

        protected override void OnDisabled() => owner.SetEnumGroup(null, setMemberValue: false);
    }
}
