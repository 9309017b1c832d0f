/*
 * Draws one selectable tab and hands its activation to a callback given at construction.
 * Activating does not select: the callback receives the tab, and selection changes only through
 * Selected. Each draw works out an ink and an optional tile from the selection first and the press
 * state second, then pushes the ink into the icon and label before painting the tile.
 */
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>One tab of a <see cref="TabBar"/>: its icon over its name, in the accent on a deep accent tile when selected.</summary>
public sealed class TabItem : Pressable
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly IconImage icon;
    private bool selected;

    public TabItem(int icon, string text, Action<TabItem> onClick) : base(nameof(TabItem))
    {
        OnClick = onClick;
        BlocksPointer = true;
        Layout = new LinearLayout(1) { Spacing = 4, Padding = new Padding(4, 8), ChildAlignment = Alignment.MiddleCenter };
        Add(this.icon = new IconImage(icon, 24, Theme.MutedText));
        Add(TextLabel = new Label(text, TextStyles.Label)
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 10,
            Alignment = Alignment.MiddleCenter,
            FitWidth = true,
        });
    }

    public Label TextLabel { get; }

    private Action<TabItem> OnClick { get; }

    /// <summary>
    /// Only a real change invalidates, so an owner may set this on all its tabs at every switch
    /// without needless redraws.
    /// </summary>
    public bool Selected { get => selected; set { if (selected != value) { selected = value; Invalidate(); } } }

    protected override void Activate() => OnClick(this);

    // The content's colours follow the state when drawn, as hover and press change no property of the tab's own.
    protected override void OnDraw(DrawContext context)
    {
        var state = State;
        var ink = selected ? Theme.Accent : state is PressState.Hovered or PressState.Pressed ? Theme.Text : Theme.MutedText;
        icon.Tint = ink;
        TextLabel.Color = ink;
        // Selection outranks the press state: a selected tab that is pressed keeps AccentDeep. An
        // unselected tab at rest gets null, meaning no tile.
        SKColor? fill = selected ? Theme.AccentDeep
            : state == PressState.Pressed ? StateColors.Mix(Theme.Raised, SKColors.Black, 0.2f)
            : state == PressState.Hovered ? Theme.Raised.WithAlpha(160)
            : null;
        // Leaving here is fine only because both tints are already set above.
        if (fill is not { } color)
            return;
        paint.Color = context.Fade(color);
        context.Canvas.DrawRoundRect(Bounds, Theme.ControlRadius, Theme.ControlRadius, paint);
    }

    protected override void OnDrawOver(DrawContext context) => DrawFocusRing(context, Theme.Accent, Theme.ControlRadius);

    /// <summary>
    /// The paint is reused by every draw and holds native Skia memory, so it lives as long as the
    /// tab.
    /// </summary>
    protected override void OnDestroyed() => paint.Dispose();
}
