using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Controls;

/// <summary>
/// A switch drawn as a tab: when chosen, its graphic takes the selected colour and reaches a little further down,
/// towards the content it opens; otherwise it is back to its own height in the normal colour.
/// </summary>
public class TabSwitch : Switch
{
    private const float EffectSeconds = 0.15f;

    /// <summary>How far the chosen tab's lower edge comes down.</summary>
    public const float Reach = 10;

    private float? restingHeight;

    public TabSwitch(Panel targetGraphic, bool isSelected = false, SwitchGroup? group = null, string? name = null)
        : base(targetGraphic, isSelected, group, name ?? nameof(TabSwitch))
    {
        Colors = ColorBlock.Tab;
        // Grows downwards only: the graphic hangs from its top edge, which stays where the stretch put it.
        targetGraphic.Pivot = new(0.5f, 0);
        targetGraphic.Position = targetGraphic.Position with { Y = -targetGraphic.Size.Y / 2 + targetGraphic.Position.Y };
    }

    public override void PlayEffect()
    {
        var graphic = TargetGraphic!;
        restingHeight ??= graphic.Size.Y;
        var height = restingHeight.Value + (IsSelected ? Reach : 0);
        var sequence = Tween.Sequence()
            .Append(Tween.To(() => graphic.Size.Y, v => graphic.Size = graphic.Size with { Y = v }, height, EffectSeconds).BindTo(graphic));
        if (ColourTo(IsSelected ? Colors.Selected : Colors.Normal, EffectSeconds) is { } colour)
            sequence.Insert(0, colour);
        PlayEffect(sequence);
    }
}
