using Feltrise.Engine.Graphics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// A clickable box. Its content is its children (a label, an icon, both); the text constructor makes them and lays
/// them out in a centred row with padding, so that the button measures to its content. Disabled, the whole button
/// is drawn faded.
/// </summary>
public class Button : Pressable
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private StateColors colors = StateColors.Default;
    private bool faded;
    private SKColor border = SKColors.Transparent;
    private float cornerRadius = 12;
    private SKColor focusColor = new(0x22, 0xC5, 0x8B);
    private float disabledAlpha = 0.45f;

    public Button(Action? onClick = null, string? name = null) : base(name)
    {
        OnClick = onClick;
        BlocksPointer = true;
    }

    public Button(string text, Action? onClick = null, TextStyle? style = null, SpriteCell? icon = null, string? name = null)
        : this(onClick, name)
    {
        Layout = new LinearLayout(0) { Spacing = 8, Padding = new Padding(16, 8), ChildAlignment = Alignment.MiddleCenter };
        var textStyle = style ?? new TextStyle(16, FontWeight.SemiBold);
        if (icon is not null)
            Add(IconImage = new Image(icon) { PreferredWidth = textStyle.Size * 1.25f, PreferredHeight = textStyle.Size * 1.25f });
        Add(TextLabel = new Label(text, textStyle)
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = MathF.Round(textStyle.Size * 0.7f),
            Alignment = Alignment.MiddleCenter,
        });
    }

    /// <summary>Runs on a click, Enter or Space while interactable.</summary>
    public Action? OnClick { get; set; }

    /// <summary>Raised for every button's click, after its own action: the shell plays the click sound.</summary>
    public static event Action<Button>? AnyClicked;

    /// <summary>The label and icon made by the text constructor.</summary>
    public Label? TextLabel { get; }
    public Image? IconImage { get; }

    public StateColors Colors { get => colors; set { colors = value; Repaint(); } }
    public SKColor Border { get => border; set { border = value; Repaint(); } }
    public float CornerRadius { get => cornerRadius; set { cornerRadius = value; Repaint(); } }
    public SKColor FocusColor { get => focusColor; set { focusColor = value; Repaint(); } }

    /// <summary>How faded the content is while disabled.</summary>
    public float DisabledAlpha { get => disabledAlpha; set { disabledAlpha = value; Repaint(); } }

    /// <summary>Clicks the button from code, as a player would.</summary>
    public void Click()
    {
        if (!IsInteractable)
            return;
        Activate();
    }

    protected override void Activate()
    {
        OnClick?.Invoke();
        AnyClicked?.Invoke(this);
    }

    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var state = State;
        faded = state == PressState.Disabled;
        if (faded)
        {
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)(DisabledAlpha * 255)) };
            canvas.SaveLayer(fade);
        }
        paint.Style = SKPaintStyle.Fill;
        paint.Color = context.Fade(colors.For(state));
        canvas.DrawRoundRect(Bounds, CornerRadius, CornerRadius, paint);
        if (Border.Alpha > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 1;
            paint.Color = context.Fade(Border);
            var inset = Bounds;
            inset.Inflate(-0.5f, -0.5f);
            canvas.DrawRoundRect(inset, CornerRadius, CornerRadius, paint);
        }
    }

    protected override void OnDrawOver(DrawContext context)
    {
        if (faded)
            context.Canvas.Restore();
        faded = false;
        DrawFocusRing(context, FocusColor, CornerRadius);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
