using Feltrise.Engine.Ui;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>
/// A card in the middle of the window that keeps a margin from its edges and grows no larger than its limits, so a
/// long list inside it fits any window, before and after a resize.
/// </summary>
public sealed class CenteredCard : Element
{
    public CenteredCard(float maxWidth, float maxHeight) : base(nameof(CenteredCard))
    {
        MaxWidth = maxWidth;
        MaxHeight = maxHeight;
        Stretch();
        Add(Card = new Card(spacing: 12, padding: new(20)));
        Card.Pin(0.5f, 0.5f);
    }

    public Card Card { get; }
    public float MaxWidth { get; }
    public float MaxHeight { get; }

    protected override void OnPlaced(int axis)
    {
        if (axis == 0)
            Card.Width = Math.Min(MaxWidth, Bounds.Width - 2 * Theme.Gutter);
        else
            Card.Height = Math.Min(MaxHeight, Bounds.Height - 4 * Theme.Gutter);
    }
}
