using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Widgets;

/// <summary>What a list shows when it has nothing: a large quiet icon, a line of text and, if given, a way on.</summary>
public class EmptyState : Column
{
    public EmptyState(int icon, string text, string? actionText = null, Action? onAction = null)
        : base(spacing: 12, padding: new Padding(24, 32), alignment: Alignment.MiddleCenter, name: nameof(EmptyState))
    {
        ChildForceExpandWidth = false;
        Add(new IconImage(icon, 48, Theme.MutedText));
        Add(TextLabel = new Label(text, TextStyles.Body with { Color = Theme.MutedText })
        {
            Alignment = Alignment.UpperCenter,
            FlexibleWidth = 1,
        });
        if (actionText is not null)
            Add(ActionButton = new SecondaryButton(actionText, onAction));
    }

    public Label TextLabel { get; }
    public SecondaryButton? ActionButton { get; }
}
