using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Match.Views;

/// <summary>
/// The menu button in the match's top-left corner and the short menu it opens: the help page, the terms page and the
/// way out of the match. Escape opens and closes it; a press anywhere else closes it.
/// </summary>
public sealed class MatchMenu : Element
{
    public const float ButtonSize = 48;

    private readonly Element dropdown;
    private readonly Panel blocker;

    public MatchMenu(Action openFaqs, Action openEula, Action leave) : base(nameof(MatchMenu))
    {
        ThemeSheets.EnsureInstalled();
        Stretch();
        Add(blocker = new Panel("Blocker") { Fill = SKColors.Black.WithAlpha(1) });
        blocker.Stretch();
        blocker.AddComponent(new PressAnywhere(Close));

        Add(Button = new IconButton(Icon.Menu, Toggle, size: ButtonSize)
        {
            Colors = StateColors.From(Theme.Surface),
            Border = Theme.Line,
            CachesDrawing = true,
        });
        Button.Pin(0, 0, new(Theme.Gutter + 4, Theme.Gutter + 8));

        var card = new Card(spacing: 2, padding: new Padding(6)) { FitWidth = true, FitHeight = true };
        card.Add(Entry(Icon.Help, "In Game/Menu/Help", openFaqs, Theme.Text));
        card.Add(Entry(Icon.Info, "In Game/Menu/Terms", openEula, Theme.Text));
        card.Add(new Divider());
        card.Add(Entry(Icon.Logout, "In Game/Menu/Leave", leave, Theme.Danger));
        dropdown = card;
        dropdown.Pin(0, 0, new(Theme.Gutter + 4, Theme.Gutter + 8 + ButtonSize + 8));
        Add(dropdown);

        AddComponent(new BackKey(Toggle));
        Close();
    }

    public IconButton Button { get; }

    public bool IsOpen => dropdown.ActiveSelf;

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        dropdown.SetActive(true);
        blocker.SetActive(true);
    }

    public void Close()
    {
        dropdown.SetActive(false);
        blocker.SetActive(false);
    }

    /// <summary>A row of the menu: it closes the menu before it acts.</summary>
    private Button Entry(int icon, string term, Action action, SKColor colour)
    {
        var entry = new Button(Texts.Get(term), () => { Close(); action(); }, TextStyles.Button with { Color = colour },
            SpriteSheet.Icons[icon])
        {
            Colors = ButtonColors.Ghost,
            CornerRadius = Theme.ControlRadius,
            MinHeight = Theme.ControlHeight,
        };
        entry.IconImage!.Tint = colour;
        if (entry.Layout is LinearLayout row)
            row.ChildAlignment = Alignment.MiddleLeft;
        entry.TextLabel!.Alignment = Alignment.MiddleLeft;
        return entry;
    }

    /// <summary>Closes the menu on a press outside it; the press goes no further.</summary>
    private sealed class PressAnywhere(Action onPress) : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData pointer) => onPress();
    }
}
