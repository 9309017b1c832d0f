using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Controls;

/// <summary>
/// An on/off button, optionally one of a <see cref="SwitchGroup"/>, where turning one on turns the others off. Its
/// look is its target graphic, whose colour follows the state. It belongs to its group only while it is active.
/// </summary>
public class Switch : Pressable
{
    private const float EffectSeconds = 0.1f;

    private SwitchGroup? group;
    private bool isSelected;
    private Tween? effect;

    public Switch(Panel? targetGraphic = null, bool isSelected = false, SwitchGroup? group = null, string? name = null)
        : base(name ?? nameof(Switch))
    {
        BlocksPointer = true;
        this.isSelected = isSelected;
        this.group = group;
        TargetGraphic = targetGraphic;
        if (targetGraphic is not null && targetGraphic.Parent is null)
            Add(targetGraphic.Stretch());
        AddComponent(new Membership(this));
    }

    public Panel? TargetGraphic { get; }

    public ColorBlock Colors { get; set; } = ColorBlock.Switch;

    /// <summary>Raised with the resulting state when the switch comes on, or is kept on.</summary>
    public event Action<bool>? OnSwitchOn;

    /// <summary>Raised with the resulting state when the switch goes off.</summary>
    public event Action<bool>? OnSwitchOff;

    /// <summary>The switch's group (not the canvas group of <see cref="Feltrise.Engine.Ui.Element.Group"/>, which this hides).</summary>
    public new SwitchGroup? Group
    {
        get => group;
        set
        {
            SetEnumGroup(value, setMemberValue: true);
            PlayEffect();
        }
    }

    public bool IsSelected { get => isSelected; set => Set(value, sendCallback: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    /// <summary>
    /// Changes the state; with a group, coming on turns the others off silently, and going off is refused (the
    /// switch stays on) when it would leave none on in a group that does not allow that.
    /// </summary>
    public void Set(bool value, bool sendCallback)
    {
        if (value == isSelected)
            return;
        isSelected = value;
        if (group is not null)
        {
            if (value)
                group.NotifySwitchOn(this, sendCallback: false);
            else if (!group.AnySwitchOn() && !group.AllowSwitchOff)
            {
                isSelected = true;
                group.NotifySwitchOn(this, sendCallback: false);
            }
        }
        PlayEffect();
        if (!sendCallback)
            return;
        if (isSelected)
            OnSwitchOn?.Invoke(true);
        else
            OnSwitchOff?.Invoke(false);
    }

    /// <summary>
    /// Leaves the current group and joins <paramref name="newGroup"/>; a switch that is on then turns the others off,
    /// with their callbacks. Only <paramref name="setMemberValue"/> keeps the new group as the switch's own.
    /// </summary>
    public void SetEnumGroup(SwitchGroup? newGroup, bool setMemberValue)
    {
        group?.UnregisterSwitch(this);
        if (setMemberValue)
            group = newGroup;
        if (newGroup is null)
            return;
        newGroup.RegisterSwitch(this);
        if (isSelected)
            newGroup.NotifySwitchOn(this, sendCallback: true);
    }

    /// <summary>The graphic takes the normal colour when on and the disabled one when off.</summary>
    public virtual void PlayEffect() => PlayEffect(ColourTo(isSelected ? Colors.Normal : Colors.Disabled));

    /// <summary>Runs <paramref name="tween"/> as the effect, stopping the one still running.</summary>
    protected void PlayEffect(Tween? tween)
    {
        effect?.Kill();
        effect = tween;
    }

    /// <summary>The graphic's colour tween, or none without a graphic.</summary>
    protected Tween? ColourTo(SKColor colour, float seconds = EffectSeconds) => TargetGraphic is { } graphic
        ? Tween.To(() => graphic.Fill, v => graphic.Fill = v, colour, seconds).BindTo(graphic)
        : null;

    /// <summary>Clicks the switch from code, as a player would.</summary>
    public void Click()
    {
        if (IsInteractable)
            Activate();
    }

    protected override void Activate() => Set(!isSelected, sendCallback: true);

    /// <summary>Joins the stored group while the switch is active, and leaves it (keeping the reference) while not.</summary>
    private sealed class Membership(Switch owner) : Component
    {
        protected override void OnEnabled()
        {
            owner.SetEnumGroup(owner.group, setMemberValue: false);
            owner.PlayEffect();
        }

        protected override void OnDisabled() => owner.SetEnumGroup(null, setMemberValue: false);
    }
}
