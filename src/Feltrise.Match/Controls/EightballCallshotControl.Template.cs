using System.Numerics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;

namespace Feltrise.Match.Controls;

public sealed partial class EightballCallshotControl
{
    public const float BarHeight = 60;

    public PrimaryButton _ButtonConfirm = null!;
    public SecondaryButton _ButtonSafety = null!;
    private Label hint = null!;

    /// <summary>The call's bar along the foot of the table's view: what to do, the safety and the confirm.</summary>
    public Panel Bar { get; private set; } = null!;

    private void Build()
    {
        Stretch();
        hint = new Label(Texts.Get("In Game/Call Shot/Hint"), TextStyles.Body)
        {
            Wrap = true,
            Overflow = TextOverflow.Shrink,
            MinFontSize = Theme.TextSize.Caption,
            Alignment = Alignment.MiddleLeft,
            FlexibleWidth = 1,
            PreferredHeight = 40,
        };
        _ButtonSafety = new SecondaryButton(Texts.Get("In Game/Call Shot/Safety"), SafeShot) { PreferredWidth = 110 };
        _ButtonConfirm = new PrimaryButton(Texts.Get("In Game/Call Shot/Confirm"), ConfirmCall) { PreferredWidth = 120, Interactable = false };
        Bar = new CallBar { hint, _ButtonSafety, _ButtonConfirm };
        Add(Bar);
    }

    protected override void OnPlaced(int axis)
    {
        if (axis != 0)
            return;
        var width = Math.Min(Math.Max(0, Bounds.Width - 24), 560);
        Bar.AnchorMin = Bar.AnchorMax = Bar.Pivot = new Vector2(0.5f, 1);
        Bar.Position = new Vector2(0, -16);
        Bar.Size = new Vector2(width, BarHeight);
    }

    /// <summary>A card that keeps its taps: a tap on it is no tap on the table beneath.</summary>
    private sealed class CallBar : Panel, IPointerClickHandler
    {
        public CallBar() : base("CallShotBar")
        {
            Fill = Theme.Surface.WithAlpha(0xEE);
            Border = Theme.Line;
            BorderWidth = 1.5f;
            CornerRadius = Theme.CardRadius;
            BlocksPointer = true;
            Layout = new LinearLayout(0) { Padding = new Padding(16, 8, 8, 8), Spacing = 8, ChildAlignment = Alignment.MiddleLeft, ChildForceExpandHeight = false };
        }

        public void OnPointerClick(PointerEventData pointer) { }
    }
}
