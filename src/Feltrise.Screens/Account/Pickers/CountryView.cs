/*
 * Shows one country in a row of a recycling list and passes it to a callback when activated. The
 * picker calls LoadData as a cell comes into view and UnloadData as it leaves, so one row can
 * serve many countries in turn. Country and the callback are set and cleared together, and
 * Activate reads both.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>A row of the country list: the flag and the name; a tap hands the country to the picker's caller.</summary>
public sealed class CountryView : Pressable
{
    private readonly IconImage check;
    private readonly SkiaSharp.SKPaint paint = new() { IsAntialias = true };
    private Action<ICountry>? callback;

    public CountryView() : base(nameof(CountryView))
    {
        BlocksPointer = true;
        Add(TargetGraphic = new Panel("Shade") { Fill = Theme.Raised.WithAlpha(0x66), CornerRadius = 10, BlocksPointer = false });
        TargetGraphic.Stretch();
        // Keeps the shade out of the linear layout, which would otherwise give it a slot beside
        // the name instead of letting it fill the row.
        TargetGraphic.IgnoreLayout = true;
        Layout = new LinearLayout(0) { Padding = new Padding(14, 0), ChildAlignment = Alignment.MiddleLeft, ChildForceExpandHeight = true };
        Add(Label = new Label("", TextStyles.Body)
        {
            Sprites = SpriteSheet.Flags,
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            Alignment = Alignment.MiddleLeft,
            FlexibleWidth = 1,
        });
        Add(check = new IconImage(Icon.Check, 20, Theme.Accent));
        check.SetActive(false);
    }

    /// <summary>Marks the row of the country the picker opened on.</summary>
    public bool IsCurrent { get => check.ActiveSelf; set => check.SetActive(value); }

    public Label Label { get; }

    /// <summary>Shades alternate rows.</summary>
    public Panel TargetGraphic { get; }

    public ICountry? Country { get; private set; }

    /// <summary>
    /// Leaves the check mark alone: the picker sets IsCurrent right after this call, by comparing
    /// ids.
    /// </summary>
    public void LoadData(ICountry country, Action<ICountry>? callback)
    {
        Country = country;
        this.callback = callback;
        Label.Text = country.ToSpriteAsset() + " " + country.Localized();
    }

    /// <summary>
    /// Without a country the row ignores taps, and the cleared mark cannot show up on the next
    /// country it is given.
    /// </summary>
    public void UnloadData()
    {
        Country = null;
        callback = null;
        Label.Text = "";
        IsCurrent = false;
    }

    /// <summary>Taps the row from code, as a player would.</summary>
    public void Click()
    {
        // Activate does not look at IsInteractable itself, so a call from code has to.
        if (IsInteractable)
            Activate();
    }

    protected override void Activate()
    {
        if (Country is { } country)
            callback?.Invoke(country);
    }

    protected override void OnDraw(DrawContext context)
    {
        if (State is not (PressState.Hovered or PressState.Pressed))
            return;
        paint.Color = context.Fade(State == PressState.Pressed ? Theme.Line : Theme.Raised);
        context.Canvas.DrawRoundRect(Bounds, 10, 10, paint);
    }

    protected override void OnDrawOver(DrawContext context) => DrawFocusRing(context, Theme.Accent, 10);

    /// <summary>
    /// The paint wraps native memory and is reused for every draw, so it lives as long as the row.
    /// </summary>
    protected override void OnDestroyed() => paint.Dispose();
}
