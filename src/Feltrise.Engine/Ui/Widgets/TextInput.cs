using Feltrise.Engine.Tasks;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// A one-line text field: a caret that blinks while focused, selection by drag, shift and arrows or a double click
/// on a word, the clipboard, a placeholder, a length limit, a content filter and a masked mode for passwords. Enter
/// raises <see cref="Submitted"/>. Typed text arrives whole from the host (accents and all) through the focus.
/// </summary>
public partial class TextInput : Element, IFocusable
{
    private const double BlinkSeconds = 0.53;

    private string text = "";
    private string placeholder = "";
    private bool masked;
    private bool interactable = true;
    private bool focused;
    private bool caretShown;
    private CancellationTokenSource? blink;

    public TextInput(string? name = null) : base(name)
    {
        Height = 44;
    }

    /// <summary>The text. Setting it keeps the caret where it can and raises <see cref="Changed"/> when it differs.</summary>
    public string Text
    {
        get => text;
        set => SetText(value ?? "");
    }

    /// <summary>Shown in muted colour while the text is empty.</summary>
    public string Placeholder { get => placeholder; set { placeholder = value ?? ""; DropLayouts(); } }

    /// <summary>Shows a dot for each character, and keeps the text off the clipboard.</summary>
    public bool Masked { get => masked; set { masked = value; DropLayouts(); } }

    public const char MaskCharacter = '•';

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public ContentFilter Filter { get; set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value && UiInput.Focused == this)
                UiInput.Focus(null);
            Repaint();
        }
    }

    public int TabIndex { get; set; }

    public bool IsFocused => focused;
    public bool IsHovered { get; private set; }

    /// <summary>Raised with the new text after every change.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Active, interactable, and under no canvas group that turns input off.</summary>
    public bool CanFocus
    {
        get
        {
            if (!interactable || IsDestroyed || !ActiveInHierarchy)
                return false;
            for (Element? node = this; node is not null; node = node.ParentElement)
                if (node.Group is { Interactable: false } or { BlocksInput: false })
                    return false;
            return true;
        }
    }

    /// <summary>Whether the caret shows in this frame: while focused, on and off in turn.</summary>
    public bool CaretVisible => focused && caretShown;

    public void OnFocus()
    {
        focused = true;
        // Focus from the keyboard selects everything; a press then puts the caret where it landed.
        Select(0, text.Length);
    }

    public void OnBlur()
    {
        focused = false;
        StopBlink();
        caretShown = false;
        Repaint();
    }

    /// <summary>Shows the caret now and blinks from here: after every move, so it is never hidden while typing.</summary>
    private void RestartBlink()
    {
        StopBlink();
        caretShown = true;
        Repaint();
        if (!focused)
            return;
        blink = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Blink(blink.Token).IgnoreCancellation().Forget("caret blink");
    }

    private void StopBlink()
    {
        blink?.Cancel();
        blink?.Dispose();
        blink = null;
    }

    // Timers, not frames: a focused field wakes the loop twice a second and an unfocused one never.
    private async Task Blink(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await Wait.Seconds(BlinkSeconds, token);
            caretShown = !caretShown;
            Repaint();
        }
    }

    protected override void OnDestroyed()
    {
        StopBlink();
        DropLayouts();
        paint.Dispose();
    }
}
