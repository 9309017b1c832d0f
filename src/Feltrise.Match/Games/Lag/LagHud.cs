using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Match.Displays;
using Feltrise.Shell;

namespace Feltrise.Match.Games.Lag;

/// <summary>
/// The lag's display in the band above the table: the player's card with the clock's bar, the clock and the score.
/// Wide, the three stand in one row in the middle; tall, the card takes the first line and the figures share a strip.
/// </summary>
public sealed class LagHud : Element
{
    private const float Margin = 12;
    private const float CardHeight = 72;
    private const float StripHeight = 52;

    private LagHud() : base(nameof(LagHud))
    {
        Stretch();
        Layer = Layers.Sections;
        Card = new PlayerCard { IsActive = true };
        Clock = new HudFigure(Texts.Get("In Game/Label/Time"));
        Points = new HudFigure(Texts.Get("In Game/Label/Score"));
        Player = Card.AddComponent(new PlayerDisplay(Card));
        Timer = Card.AddComponent(new TimerDisplay(Clock.Value, Card.Bar));
        Score = Points.AddComponent(new ScoreDisplay(Points.Value, new DetachedText(TimeAttackHud.PointsPopUp)));
        Add(Card);
        Add(Clock);
        Add(Points);
    }

    public PlayerCard Card { get; }
    public HudFigure Clock { get; }
    public HudFigure Points { get; }
    public PlayerDisplay Player { get; }
    public TimerDisplay Timer { get; }
    public ScoreDisplay Score { get; }

    /// <summary>The band above the table, as the solo round's, so the controls sit alike in both scenes.</summary>
    public static float Band => TimeAttackHud.Band;

    public static LagHud Create() => new();

    protected override void OnPlaced(int axis)
    {
        if (axis != 0)
            return;
        var width = UiRoot.Width;
        if (UiRoot.IsPortrait)
        {
            Clock.Inline = Points.Inline = true;
            Card.PlaceAt(Margin, Margin, width - 2 * Margin, CardHeight);
            var half = (width - 3 * Margin) / 2;
            var y = Margin + CardHeight + 8;
            Clock.PlaceAt(Margin, y, half, StripHeight);
            Points.PlaceAt(2 * Margin + half, y, half, StripHeight);
            return;
        }
        Clock.Inline = Points.Inline = false;
        const float clock = 150, points = 210;
        var card = Math.Clamp(width - clock - points - 6 * Margin, 240, 440);
        var x = Math.Max(Margin, (width - card - clock - points - 2 * Margin) / 2);
        Card.PlaceAt(x, Margin, card, CardHeight);
        Clock.PlaceAt(x + card + Margin, Margin, clock, CardHeight);
        Points.PlaceAt(x + card + clock + 2 * Margin, Margin, points, CardHeight);
    }
}
