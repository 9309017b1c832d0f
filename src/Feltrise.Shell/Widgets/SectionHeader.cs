using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Icons;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// The title over a section of a list and, when the section folds, a chevron at the far end: up while open, down
/// while folded. The whole line is the fold's button.
/// </summary>
public class SectionHeader : Pressable
{
    private readonly IconImage? chevron;
    private bool folded;

    public SectionHeader(string title, bool foldable = true, bool folded = false) : base(nameof(SectionHeader))
    {
        this.folded = folded;
        BlocksPointer = foldable;
        Interactable = foldable;
        Layout = new LinearLayout(0) { Spacing = 12, Padding = new Padding(0, 8), ChildAlignment = Alignment.MiddleLeft };
        Add(TitleLabel = new Label(title, TextStyles.Heading) { Wrap = false, Overflow = TextOverflow.Ellipsis, FlexibleWidth = 1 });
        if (foldable)
            Add(chevron = new IconImage(folded ? Icon.ChevronDown : Icon.ChevronUp, 20, Theme.MutedText));
    }

    public Label TitleLabel { get; }

    public bool Folded
    {
        get => folded;
        set
        {
            if (folded == value)
                return;
            folded = value;
            if (chevron is not null)
                chevron.Icon = folded ? Icon.ChevronDown : Icon.ChevronUp;
            FoldChanged?.Invoke(folded);
        }
    }

    /// <summary>Raised with the new state when the header is clicked or <see cref="Folded"/> is set.</summary>
    public event Action<bool>? FoldChanged;

    protected override void Activate() => Folded = !folded;

    protected override void OnDraw(DrawContext context)
    {
        if (chevron is not null)
            chevron.Tint = State is PressState.Hovered or PressState.Pressed ? Theme.Text : Theme.MutedText;
    }

    protected override void OnDrawOver(DrawContext context) => DrawFocusRing(context, Theme.Accent, Theme.ControlRadius);
}
