using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Icons;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// A dialog's frame over a dimmed backdrop: a card in the middle of the window with a title, an optional close button
/// and the content that a template adds to it (<c>new Sheet(title) { … }</c> puts the children in the content column).
/// The backdrop takes every pointer press, so nothing under the sheet can be clicked.
/// </summary>
public class Sheet : Element
{
    private readonly Panel frame;
    private readonly Column content;
    private readonly bool built;

    public Sheet(string? title = null, Action? onClose = null, float maxWidth = 480) : base(nameof(Sheet))
    {
        MaxWidth = maxWidth;
        Stretch();
        Add(Backdrop = new Panel("Scrim") { Fill = Theme.Scrim });
        Backdrop.Stretch();
        Add(frame = new Card(spacing: 20, padding: new Padding(24)) { FitHeight = true });
        frame.Pin(0.5f, 0.5f);
        if (title is not null || onClose is not null)
        {
            var header = new Row(spacing: 12);
            frame.Add(header);
            header.Add(TitleLabel = new Label(title ?? "", TextStyles.Heading)
            {
                FlexibleWidth = 1,
                Overflow = TextOverflow.Ellipsis,
                Wrap = true,
            });
            if (onClose is not null)
                header.Add(CloseButton = new IconButton(Icon.Close, onClose, size: 36, tint: Theme.MutedText));
        }
        frame.Add(content = new Column(spacing: 12));
        built = true;
    }

    public Panel Backdrop { get; }
    public Label? TitleLabel { get; }
    public IconButton? CloseButton { get; }

    /// <summary>Where the template's children go.</summary>
    public Column Content => content;

    /// <summary>The frame's widest; on a narrow window it leaves a margin each side instead.</summary>
    public float MaxWidth { get; set; }

    public override void AddChild(SceneObject child, int index = -1)
    {
        if (built)
            content.AddChild(child, index);
        else
            base.AddChild(child, index);
    }

    protected override void OnPlaced(int axis)
    {
        if (axis == 0)
            frame.Width = Math.Min(MaxWidth, Bounds.Width - 2 * Theme.Gutter);
    }
}
