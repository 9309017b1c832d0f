/*
 * Builds the page view's widgets once, when the constructor calls BuildFrame, and afterwards
 * changes what they show. The loading code calls UpdateFrame after it changes the title or the
 * loading state, and ShowPage to swap in newly rendered blocks. BuildFrame reads Theme, so the
 * constructor sets that first. Back input takes its own path, through a component that ends in
 * RequestClose.
 */
using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Web.Pages;

// The frame around the page: a header with back, the title and close; the scrolling page under it; a thin accent
// bar under the header while a page loads.
public sealed partial class WebPageView
{
    /// <summary>
    /// The 40-unit buttons plus 8 of padding above and below make 56. The row takes its height from
    /// those; this constant only places the loading bar, so change them together.
    /// </summary>
    private const float HeaderHeight = 56;

    private readonly PageLook look;
    private Label titleLabel = null!;

    public Button BackButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public ScrollView Scroll { get; private set; } = null!;
    public Panel LoadingBar { get; private set; } = null!;

    /// <summary>The shown page's blocks; null before the first page.</summary>
    public Element? Page { get; private set; }

    private void BuildFrame()
    {
        Fill = Theme.Background;
        CornerRadius = 18;
        ClipChildren = true;
        Layout = new LinearLayout(1) { ChildForceExpandWidth = true };

        BackButton = IconButton("Back", PageIcons.Back(Theme.Text), () => GoBack().Forget("web page back"));
        CloseButton = IconButton("Close", PageIcons.Close(Theme.Text), () => CloseRequested?.Invoke());
        // The title comes from the page, so rich text is off and markup in it shows as plain
        // characters. The zero minimum width lets a long title shrink to an ellipsis.
        titleLabel = new Label(style: new TextStyle(18, FontWeight.SemiBold, Theme.Text), name: "Title")
        {
            RichText = false,
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            FlexibleWidth = 1,
            MinWidth = 0,
            Alignment = Alignment.MiddleLeft,
        };
        Add(new Row(spacing: 8, padding: new Padding(16, 8, 8, 8), name: "Header")
        {
            BackButton,
            titleLabel,
            CloseButton,
        });
        Add(new Panel("HeaderRule") { Fill = Theme.Line, PreferredHeight = 1, MinHeight = 1 });

        Scroll = new ScrollView("PageScroll") { FlexibleHeight = 1, PreferredHeight = 0, MinHeight = 0 };
        Scroll.Content.Layout = new LinearLayout(1) { ChildAlignment = Alignment.UpperCenter };
        Scroll.VerticalBar.ThumbColor = Theme.Muted;
        Add(Scroll);

        // Kept out of the column so that showing it moves nothing. The anchors already span the
        // full width, hence a width of 0; 56 + 1 puts it just below the rule.
        LoadingBar = new Panel("Loading") { Fill = Theme.Accent, IgnoreLayout = true, AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = Vector2.Zero };
        LoadingBar.Size = new Vector2(0, 3);
        LoadingBar.Position = new Vector2(0, HeaderHeight + 1);
        LoadingBar.SetActive(false);
        Add(LoadingBar);

        AddComponent(new BackKey());
        UpdateFrame();
    }

    private Button IconButton(string name, SpriteCell icon, Action onClick)
    {
        var button = new Button(onClick, name)
        {
            Colors = StateColors.From(Theme.Background),
            FocusColor = Theme.Accent,
            PreferredWidth = 40,
            PreferredHeight = 40,
            MinWidth = 40,
        };
        button.Add(new Image(icon) { Name = name + "Icon" }.Stretch(new Padding(10)));
        return button;
    }

    private void UpdateFrame()
    {
        titleLabel.Text = Title;
        BackButton.SetActive(CanGoBack);
        LoadingBar.SetActive(IsLoading);
        Invalidate();
    }

    /// <summary>
    /// A picture still loading for the old blocks finds itself destroyed in FetchPicture and is
    /// dropped.
    /// </summary>
    private void ShowPage(Element page)
    {
        Page?.Destroy();
        Page = page;
        Scroll.Add(page);
        Scroll.Offset = Vector2.Zero;
    }

    /// <summary>Escape (the system back) while the view is on screen asks to close it.</summary>
    private sealed class BackKey : Component
    {
        /// <summary>
        /// UiInput.Back is static and would hold on to a dismissed view, so the subscription ends
        /// when the component is disabled.
        /// </summary>
        protected internal override void OnEnabled() => UiInput.Back += OnBack;
        protected internal override void OnDisabled() => UiInput.Back -= OnBack;

        private void OnBack()
        {
            if (SceneObject is WebPageView { ActiveInHierarchy: true } view)
                view.RequestClose();
        }
    }
}
