using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// Takes up what is left along its row or column, pushing what follows to the far end. It stretches only along its
/// parent's direction, so a spacer in a row never makes the row taller.
/// </summary>
public sealed class Spacer : Element
{
    public Spacer() : base(nameof(Spacer)) { }

    public override float GetFlexibleSize(int axis) =>
        ParentElement?.Layout is LinearLayout linear && linear.Axis == axis ? 1 : 0;
}
