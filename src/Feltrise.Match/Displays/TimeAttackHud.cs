using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Views;
using Feltrise.Shell;

namespace Feltrise.Match.Displays;

/// <summary>
/// The head-up display of a time-attack round, in the band above the table: the menu button, the player's card with
/// the lives and the clock's bar, the clock and the score. Wide, the cards stand in one row in the middle; tall,
/// the player's card runs beside the menu and the clock and the score share a strip under it.
/// </summary>
public sealed class TimeAttackHud : Element
{
    /// <summary>The band the display takes above the table, wide and tall.</summary>
    public const float WideBand = 96, TallBand = 156;

    private const float Margin = 12;
    private const float CardHeight = 72;
    private const float StripHeight = 52;

    private TimeAttackHud(Action openFaqs, Action openEula, Action leave) : base(nameof(TimeAttackHud))
    {
        Stretch();
        Layer = Layers.Sections;
        Card = new PlayerCard { IsActive = true };
        Clock = new HudFigure(Texts.Get("In Game/Label/Time"));
        Points = new HudFigure(Texts.Get("In Game/Label/Score"));
        Menu = new MatchMenu(openFaqs, openEula, leave);

        Player = Card.AddComponent(new PlayerDisplay(Card));
        Timer = Card.AddComponent(new TimerDisplay(Clock.Value, Card.Bar));
        Lives = Card.Balls.AddComponent(new LivesDisplay(() => new LifeToggle()));
        Score = Points.AddComponent(new ScoreDisplay(Points.Value, new DetachedText(PointsPopUp)));

        Add(Card);
        Add(Clock);
        Add(Points);
        Add(Menu);
    }

    public PlayerCard Card { get; }
    public HudFigure Clock { get; }
    public HudFigure Points { get; }
    public MatchMenu Menu { get; }

    public PlayerDisplay Player { get; }
    public TimerDisplay Timer { get; }
    public LivesDisplay Lives { get; }
    public ScoreDisplay Score { get; }

    /// <summary>The band above the table for the window's shape now.</summary>
    public static float Band => UiRoot.IsPortrait ? TallBand : WideBand;

    public static TimeAttackHud Create(Action openFaqs, Action openEula, Action leave) => new(openFaqs, openEula, leave);

    protected override void OnPlaced(int axis)
    {
        if (axis != 0)
            return;
        if (UiRoot.IsPortrait)
            ArrangeTall(UiRoot.Width);
        else
            ArrangeWide(UiRoot.Width);
    }

    private void ArrangeWide(float width)
    {
        Clock.Inline = Points.Inline = false;
        var menuEnd = Margin + 4 + MatchMenu.ButtonSize + Margin;
        // The three cards centred in the window, shrinking the player's card first when the window is narrow.
        var room = width - 2 * menuEnd;
        var clock = 150f;
        var points = 210f;
        var card = Math.Clamp(room - clock - points - 2 * Margin, 240, 440);
        var total = card + clock + points + 2 * Margin;
        var x = Math.Max(menuEnd, (width - total) / 2);
        Card.PlaceAt(x, Margin, card, CardHeight);
        Clock.PlaceAt(x + card + Margin, Margin, clock, CardHeight);
        Points.PlaceAt(x + card + clock + 2 * Margin, Margin, points, CardHeight);
    }

    private void ArrangeTall(float width)
    {
        Clock.Inline = Points.Inline = true;
        var left = Margin + 4 + MatchMenu.ButtonSize + Margin;
        Card.PlaceAt(left, Margin, width - left - Margin, CardHeight);
        var half = (width - 3 * Margin) / 2;
        var y = Margin + CardHeight + 8;
        Clock.PlaceAt(Margin, y, half, StripHeight);
        Points.PlaceAt(Margin * 2 + half, y, half, StripHeight);
    }

    /// <summary>The "+N" over the pocket that earned it, in the colour of tokens, above the table and its controls.</summary>
    internal static Label PointsPopUp() => new("", new TextStyle(Theme.TextSize.Title, FontWeight.Bold, Theme.Tokens))
    {
        Layer = Layers.Screens,
        Wrap = false,
        FitWidth = true,
        FitHeight = true,
    };
}
