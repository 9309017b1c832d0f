using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

public enum TabBarLook
{
    /// <summary>A column of tabs down the left side, for a window wider than tall.</summary>
    Rail,

    /// <summary>A row of tabs along the bottom, each as wide as the others, for a window taller than wide.</summary>
    Bottom,
}

/// <summary>The hub's tabs. One is selected at a time; a click selects its tab and reports it, a click on the selected one too.</summary>
public sealed class TabBar : Element
{
    private readonly List<TabItem> tabs = [];
    private readonly SKPaint paint = new() { IsAntialias = false };
    private TabBarLook look;

    public TabBar(TabBarLook look = TabBarLook.Rail) : base(nameof(TabBar))
    {
        Look = look;
        BlocksPointer = true;
    }

    public TabBarLook Look
    {
        get => look;
        set
        {
            look = value;
            Layout = value == TabBarLook.Rail
                ? new LinearLayout(1) { Spacing = 8, Padding = new Padding(12, 24), ChildAlignment = Alignment.UpperCenter, ChildForceExpandWidth = true }
                : new LinearLayout(0) { Spacing = 4, Padding = new Padding(8, 4), ChildForceExpandWidth = true };
            foreach (var tab in tabs)
                Shape(tab);
        }
    }

    public IReadOnlyList<TabItem> Tabs => tabs;

    public int SelectedIndex => tabs.FindIndex(tab => tab.Selected);

    /// <summary>Raised with the tab's index when a player picks one.</summary>
    public event Action<int>? Picked;

    public TabItem AddTab(int icon, string text)
    {
        var tab = new TabItem(icon, text, Pick);
        Shape(tab);
        tabs.Add(tab);
        Add(tab);
        if (tabs.Count == 1)
            tab.Selected = true;
        return tab;
    }

    /// <summary>Selects a tab without reporting it, as the hub does when it opens a section by itself.</summary>
    public void Select(int index)
    {
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].Selected = i == index;
    }

    private void Pick(TabItem tab)
    {
        var index = tabs.IndexOf(tab);
        Select(index);
        Picked?.Invoke(index);
    }

    private void Shape(TabItem tab)
    {
        tab.PreferredHeight = look == TabBarLook.Rail ? 68 : 64;
        // Along the bottom the tabs share the width equally, whatever the length of their names.
        tab.FlexibleWidth = look == TabBarLook.Bottom ? 1 : null;
        tab.PreferredWidth = look == TabBarLook.Bottom ? 0 : null;
    }

    // The bottom bar sits on the surface with a line along its top; the rail is open onto the page.
    protected override void OnDraw(DrawContext context)
    {
        if (look != TabBarLook.Bottom)
            return;
        paint.Color = context.Fade(Theme.Surface);
        context.Canvas.DrawRect(Bounds, paint);
        paint.Color = context.Fade(Theme.Line);
        context.Canvas.DrawRect(SKRect.Create(Bounds.Left, Bounds.Top, Bounds.Width, 1), paint);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
