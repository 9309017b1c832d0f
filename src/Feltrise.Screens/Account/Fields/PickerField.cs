using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Screens.Account.Fields;

/// <summary>
/// A form field that shows one chosen value and opens its picker when tapped: the country, date and picture fields.
/// A change of value rebuilds the label and raises <see cref="OnValueChanged"/> with the stored value; the picker's
/// callback writes through <see cref="Choose"/>, which also closes the picker.
/// </summary>
public abstract class PickerField<T> : Pressable
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private T value;

    protected PickerField(T initial, int icon, string placeholderText, string name) : base(name)
    {
        value = initial;
        BlocksPointer = true;
        MinHeight = PreferredHeight = Height = Theme.ControlHeight;
        Layout = new LinearLayout(0)
        {
            Padding = new Padding(12, 0, 10, 0),
            Spacing = 8,
            ChildAlignment = Alignment.MiddleLeft,
            ChildForceExpandHeight = true,
        };
        var texts = new Element("Texts") { FlexibleWidth = 1 };
        texts.Add(Label = new Label("", TextStyles.Body) { Wrap = false, Overflow = TextOverflow.Ellipsis, Alignment = Alignment.MiddleLeft });
        texts.Add(Placeholder = new Label(placeholderText, TextStyles.Body with { Color = Theme.MutedText })
        {
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            Alignment = Alignment.MiddleLeft,
        });
        Label.Stretch();
        Placeholder.Stretch();
        Add(texts);
        Add(new IconImage(icon, 20, Theme.MutedText));
    }

    public delegate void OnChangeEvent(T value);

    /// <summary>Raised with the stored value after every change, not for the quiet writes.</summary>
    public event OnChangeEvent? OnValueChanged;

    public Label Label { get; }

    /// <summary>The hint shown exactly while the label is empty.</summary>
    public Label Placeholder { get; }

    public T Value => value;

    /// <summary>What the picker's callback does: store the choice, then close the picker.</summary>
    public void Choose(T chosen)
    {
        Set(chosen);
        DismissPicker();
    }

    public void Set(T next) => Set(next, notify: true);

    protected void Set(T next, bool notify)
    {
        if (Same(value, next))
            return;
        value = next;
        Label.Text = LabelFor(value);
        Placeholder.SetActive(Label.Text.Length == 0);
        if (notify)
            OnValueChanged?.Invoke(value);
    }

    /// <summary>Whether two values count as the same choice, so that storing it again is no change.</summary>
    protected abstract bool Same(T stored, T next);

    protected abstract string LabelFor(T shown);

    protected abstract void PresentPicker();

    protected abstract void DismissPicker();

    protected override void Activate() => PresentPicker();

    protected override void OnDraw(DrawContext context)
    {
        var look = State == PressState.Disabled ? context.WithAlpha(context.Alpha * 0.5f) : context;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = look.Fade(State == PressState.Pressed ? Theme.Surface : Theme.Background);
        context.Canvas.DrawRoundRect(Bounds, Theme.ControlRadius, Theme.ControlRadius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1;
        paint.Color = look.Fade(State is PressState.Hovered or PressState.Pressed ? Theme.MutedText.WithAlpha(0x80) : Theme.Line);
        var edge = Bounds;
        edge.Inflate(-0.5f, -0.5f);
        context.Canvas.DrawRoundRect(edge, Theme.ControlRadius - 0.5f, Theme.ControlRadius - 0.5f, paint);
    }

    protected override void OnDrawOver(DrawContext context) => DrawFocusRing(context, Theme.Accent, Theme.ControlRadius);

    protected override void OnDestroyed() => paint.Dispose();
}
