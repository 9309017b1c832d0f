using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Match.Displays;
using Feltrise.Match.Views;
using Feltrise.Shell;

namespace Feltrise.Match.Games.Eightball;

/// <summary>
/// The head-up display of an 8-ball match, in the band above the table: the menu button and the two players' cards,
/// the host's on the left and the client's, read from the right, on the right. Each card holds its player's rack
/// and turn bar. Wide, the cards stand side by side in the middle; tall, one above the other beside the menu.
/// </summary>
public sealed class EightBallHud : Element
{
    public const float WideBand = 96, TallBand = 176;

    private const float Margin = 12;
    private const float CardHeight = 72;

    private EightBallHud(Action openFaqs, Action openEula, Action leave) : base(nameof(EightBallHud))
    {
        Stretch();
        Layer = Layers.Sections;
        HostCard = new PlayerCard();
        ClientCard = new PlayerCard(mirrored: true);
        Menu = new MatchMenu(openFaqs, openEula, leave);

        Host = HostCard.AddComponent(new PlayerDisplay(HostCard));
        Client = ClientCard.AddComponent(new PlayerDisplay(ClientCard));
        var hostRack = RackDisplay.NewRack();
        var clientRack = RackDisplay.NewRack();
        foreach (var icon in hostRack)
            HostCard.Balls.Add(icon);
        // The rival's rack reads from the right, as its card does.
        foreach (var icon in clientRack.Reverse())
            ClientCard.Balls.Add(icon);
        Racks = AddComponent(new RackDisplay(hostRack, clientRack));
        TurnTimer = AddComponent(new TurnTimerDisplay(HostCard.Bar, ClientCard.Bar));
        AddComponent(new TurnLight(this));

        Add(HostCard);
        Add(ClientCard);
        Add(Menu);
    }

    public PlayerCard HostCard { get; }
    public PlayerCard ClientCard { get; }
    public MatchMenu Menu { get; }
    public PlayerDisplay Host { get; }
    public PlayerDisplay Client { get; }
    public RackDisplay Racks { get; }
    public TurnTimerDisplay TurnTimer { get; }

    /// <summary>The band above the table for the window's shape now.</summary>
    public static float Band => UiRoot.IsPortrait ? TallBand : WideBand;

    public static EightBallHud Create(Action openFaqs, Action openEula, Action leave) => new(openFaqs, openEula, leave);

    /// <summary>
    /// Lights the card of the player on turn: the one whose bar the turn clock drains, here or, mirrored, on the
    /// shooter's device. The bars keep their fills until the next turn's clock starts.
    /// </summary>
    private sealed class TurnLight(EightBallHud hud) : Component
    {
        protected override void OnFrame()
        {
            var host = hud.HostCard.Bar.FillAmount > 0;
            var client = hud.ClientCard.Bar.FillAmount > 0;
            if (hud.HostCard.IsActive == host && hud.ClientCard.IsActive == client)
                return;
            hud.HostCard.IsActive = host;
            hud.ClientCard.IsActive = client;
            hud.Invalidate();
        }
    }

    protected override void OnPlaced(int axis)
    {
        if (axis != 0)
            return;
        var width = UiRoot.Width;
        var menuEnd = Margin + 4 + MatchMenu.ButtonSize + Margin;
        if (UiRoot.IsPortrait)
        {
            var cardWidth = width - menuEnd - Margin;
            Box(HostCard, menuEnd, Margin, cardWidth, CardHeight);
            Box(ClientCard, menuEnd, Margin + CardHeight + 8, cardWidth, CardHeight);
            return;
        }
        var room = width - 2 * menuEnd - Margin;
        var card = Math.Clamp(room / 2, 240, 420);
        var x = Math.Max(menuEnd, (width - 2 * card - Margin) / 2);
        Box(HostCard, x, Margin, card, CardHeight);
        Box(ClientCard, x + card + Margin, Margin, card, CardHeight);
    }

    private static void Box(Element element, float x, float y, float width, float height)
    {
        element.AnchorMin = element.AnchorMax = element.Pivot = Vector2.Zero;
        element.Position = new Vector2(x, y);
        element.Size = new Vector2(Math.Max(0, width), Math.Max(0, height));
    }
}
