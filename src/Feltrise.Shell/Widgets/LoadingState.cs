using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Widgets;

/// <summary>What a list shows while its first page comes: a spinner and, if given, a line saying what is coming.</summary>
public class LoadingState : Column
{
    public LoadingState(string? text = null)
        : base(spacing: 12, padding: new Padding(24, 32), alignment: Alignment.MiddleCenter, name: nameof(LoadingState))
    {
        ChildForceExpandWidth = false;
        Add(Spinner = new Spinner(32));
        if (text is not null)
            Add(TextLabel = new Label(text, TextStyles.Secondary) { Alignment = Alignment.UpperCenter, FlexibleWidth = 1 });
    }

    public Spinner Spinner { get; }
    public Label? TextLabel { get; }
}
