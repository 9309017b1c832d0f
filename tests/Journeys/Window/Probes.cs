using System.Numerics;
using System.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Journeys.Window;

/// <summary>A box that counts its clicks. Handlers run on the window's thread; the test reads from its own.</summary>
public sealed class ClickCounter : Panel, IPointerClickHandler, IScrollHandler
{
    private int clicks;
    private int wheelSteps;

    public ClickCounter() : base(nameof(ClickCounter)) => Fill = SKColors.SeaGreen;

    public int Clicks => Volatile.Read(ref clicks);

    /// <summary>Wheel steps towards the top, less those towards the bottom.</summary>
    public int WheelSteps => Volatile.Read(ref wheelSteps);

    /// <summary>The box's centre in interface units, once laid out.</summary>
    public Vector2 Centre => new(Bounds.MidX, Bounds.MidY);

    public void OnPointerClick(PointerEventData pointer) => Interlocked.Increment(ref clicks);

    public void OnScroll(PointerEventData pointer) => Interlocked.Add(ref wheelSteps, (int)MathF.Round(pointer.ScrollDelta.Y));
}

/// <summary>A focusable box that keeps the text typed into it and says when it holds what was expected.</summary>
public sealed class TextRecorder : Panel, IFocusable
{
    private readonly StringBuilder text = new();
    private readonly Lock gate = new();

    public TextRecorder() : base(nameof(TextRecorder)) => Fill = SKColors.SlateGray;

    public string Expected { get; set; } = "";

    /// <summary>Completes when the text reaches <see cref="Expected"/>'s length.</summary>
    public TaskCompletionSource<string> Received { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Text
    {
        get
        {
            lock (gate)
                return text.ToString();
        }
    }

    public Vector2 Centre => new(Bounds.MidX, Bounds.MidY);

    public bool CanFocus => ActiveInHierarchy;
    public bool HasFocus { get; private set; }

    public void OnFocus() => HasFocus = true;
    public void OnBlur() => HasFocus = false;
    public bool OnKeyDown(KeyEvent key) => false;

    public void OnTextInput(string typed)
    {
        string now;
        lock (gate)
            now = text.Append(typed).ToString();
        if (now.Length >= Expected.Length)
            Received.TrySetResult(now);
    }
}
