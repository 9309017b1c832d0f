/*
 * Draws a text choice for a switch group and runs the given action when it is switched on; the
 * base switch handles selection, and this class keeps the label's colour in step.
 */
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controls;

namespace Feltrise.Screens.Account.Settings;

/// <summary>One choice of a row of choices: a rounded switch with its name, dark on the accent while chosen.</summary>
public sealed class SegmentSwitch : Switch
{
    private readonly Label label;

    public SegmentSwitch(string text, SwitchGroup group, Action onSwitchOn)
        : base(new Panel("Fill") { CornerRadius = Theme.ControlRadius }, group: group, name: nameof(SegmentSwitch))
    {
        MinHeight = 40;
        FlexibleWidth = 1;
        Add(label = new Label(text, TextStyles.Button)
        {
            Alignment = Alignment.MiddleCenter,
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 11,
            RichText = false,
        });
        label.Stretch(new Padding(8, 0));
        // Switching off does not run the action, so a change of choice is reported by the newly
        // chosen segment alone.
        OnSwitchOn += _ => onSwitchOn();
    }

    public override void PlayEffect()
    {
        base.PlayEffect();
        // The with expression copies the style, so recolouring this label leaves the shared button
        // style unchanged.
        label.Style = label.Style with { Color = IsSelected ? Theme.OnAccent : Theme.Text };
    }
}
