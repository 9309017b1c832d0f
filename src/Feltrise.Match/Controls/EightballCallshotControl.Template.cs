using System.Numerics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Tables;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;

namespace Feltrise.Match.Controls;

public sealed partial class EightballCallshotControl
{
    public const float BarHeight = 48;
    private const float HintHeight = 40;

    public PrimaryButton _ButtonConfirm = null!;
    public SecondaryButton _ButtonSafety = null!;
    private Label hint = null!;

    /// <summary>The safety and the confirm, on the rail at the foot of the table's view.</summary>
    public Panel Bar { get; private set; } = null!;

    /// <summary>What to do, on the rail at the head of the table's view.</summary>
    public Panel Hint { get; private set; } = null!;

    private void Build()
    {
        Stretch();
        hint = new Label(Texts.Get("In Game/Call Shot/Hint"), TextStyles.Secondary with { Color = Theme.Text })
        {
            Wrap = true,
            Overflow = TextOverflow.Shrink,
            MinFontSize = Theme.TextSize.Caption,
            Alignment = Alignment.MiddleCenter,
            FlexibleWidth = 1,
            FlexibleHeight = 1,
        };
        _ButtonSafety = new SecondaryButton(Texts.Get("In Game/Call Shot/Safety"), SafeShot) { FlexibleWidth = 1, MinHeight = 36, PreferredHeight = 36 };
        _ButtonConfirm = new PrimaryButton(Texts.Get("In Game/Call Shot/Confirm"), ConfirmCall) { FlexibleWidth = 1, MinHeight = 36, PreferredHeight = 36, Interactable = false };
        Bar = new CallCard("CallShotBar", new Padding(6)) { _ButtonSafety, _ButtonConfirm };
        Hint = new CallCard("CallShotHint", new Padding(12, 4)) { hint };
        Add(Hint);
        Add(Bar);
    }

    /// <summary>
    /// The two cards lie on the rails between the two leftmost pockets at the foot of the view and at its head, so
    /// that they hide no pocket and no ball on the cloth. Placed once the camera knows the view; along x from the
    /// next pass.
    /// </summary>
    protected override void OnPlaced(int axis)
    {
        if (axis != 1 || View.ViewCamera is not { } camera || (Table ?? TableBehaviour.Instance) is not { } table)
            return;
        var pockets = table.GetPockets().Select(p => (At: camera.WorldToScreen(p.Position), Radius: p.Shape.HoleRadius * camera.Zoom)).ToList();
        if (pockets.Count < 4)
            return;
        var middle = pockets.Average(p => p.At.Y);
        var changed = Fit(Bar, pockets.Where(p => p.At.Y > middle), BarHeight, 260);
        changed |= Fit(Hint, pockets.Where(p => p.At.Y < middle), HintHeight, 420);
        if (changed)
            Invalidate();
    }

    private bool Fit(Element card, IEnumerable<(Vector2 At, float Radius)> rail, float height, float widest)
    {
        var row = rail.OrderBy(p => p.At.X).Take(2).ToList();
        if (row.Count < 2)
            return false;
        var (left, right) = (row[0], row[1]);
        var size = new Vector2(Math.Clamp(right.At.X - left.At.X - left.Radius - right.Radius - 16, 0, widest), height);
        var position = (left.At + right.At) / 2 - new Vector2(Bounds.Left, Bounds.Top) - size / 2;
        if (card.Size == size && card.Position == position)
            return false;
        card.AnchorMin = card.AnchorMax = card.Pivot = Vector2.Zero;
        card.Position = position;
        card.Size = size;
        return true;
    }

    /// <summary>A card of the call that keeps its taps: a tap on it is no tap on the table beneath.</summary>
    private sealed class CallCard : Panel, IPointerClickHandler
    {
        public CallCard(string name, Padding padding) : base(name)
        {
            Fill = Theme.Surface.WithAlpha(0xEE);
            Border = Theme.Line;
            BorderWidth = 1.5f;
            CornerRadius = Theme.CardRadius;
            BlocksPointer = true;
            Layout = new LinearLayout(0) { Padding = padding, Spacing = 6, ChildAlignment = Alignment.MiddleCenter, ChildForceExpandHeight = true };
        }

        public void OnPointerClick(PointerEventData pointer) { }
    }
}
