namespace Feltrise.Engine.Ui.Widgets;

/// <summary>The clipping window of a scroll view; its placement is where the view fits its content to its size.</summary>
internal sealed class ScrollViewport : Element
{
    private readonly ScrollView owner;

    public ScrollViewport(ScrollView owner) : base("Viewport")
    {
        this.owner = owner;
        Stretch();
        ClipChildren = true;
    }

    /// <summary>True while a viewport runs its layout hook: code called from there must not start another layout.</summary>
    internal static bool InLayoutHook { get; private set; }

    protected override void OnPlaced(int axis)
    {
        var outer = InLayoutHook;
        InLayoutHook = true;
        try
        {
            owner.OnViewportPlaced(axis);
        }
        finally
        {
            InLayoutHook = outer;
        }
    }
}
