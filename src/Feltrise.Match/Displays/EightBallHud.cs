using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Views;
using Feltrise.Shell;

namespace Feltrise.Match.Displays;

/// <summary>
/// The head-up display of an 8-ball match, in the band above the table: the menu, the host's card on the left and
/// the client's on the right with "vs" between (tall, the two cards one over the other). Each card carries its
/// player's rack with a word for the group, and its turn bar; the card of the player on turn wears the accent.
/// </summary>
public sealed class EightBallHud : Element
{
    public const float WideBand = 96, TallBand = 164;
    private const float Margin = 12;
    private const float WideCard = 72, TallCard = 66;
    private const float VersusWidth = 56;
    private const float RackBall = 22;

    private EightBallHud(Action openFaqs, Action openEula, Action leave) : base(nameof(EightBallHud))
    {
        Stretch();
        Layer = Layers.Sections;
        HostCard = new PlayerCard();
        ClientCard = new PlayerCard(mirrored: true);
        Menu = new MatchMenu(openFaqs, openEula, leave);
        Versus = new Label(Texts.Get("In Game/Versus"), new TextStyle(Theme.TextSize.Heading, FontWeight.Bold, Theme.MutedText))
        {
            Wrap = false,
            Alignment = Alignment.MiddleCenter,
        };

        var hostRack = Racked(HostCard);
        var clientRack = Racked(ClientCard);
        Host = HostCard.AddComponent(new PlayerDisplay(HostCard));
        Client = ClientCard.AddComponent(new PlayerDisplay(ClientCard));
        Racks = AddComponent(new RackDisplay(hostRack, clientRack) { GroupCaptions = (HostCard.BallsCaption, ClientCard.BallsCaption) });
        TurnTimer = AddComponent(new TurnTimerDisplay(HostCard.Bar, ClientCard.Bar));
        AddComponent(new TurnHighlight(HostCard, ClientCard));

        Add(HostCard);
        Add(Versus);
        Add(ClientCard);
        Add(Menu);
    }

    public PlayerCard HostCard { get; }
    public PlayerCard ClientCard { get; }
    public Label Versus { get; }
    public MatchMenu Menu { get; }

    public PlayerDisplay Host { get; }
    public PlayerDisplay Client { get; }
    public RackDisplay Racks { get; }
    public TurnTimerDisplay TurnTimer { get; }

    /// <summary>The band the display takes above the table for the window's shape now.</summary>
    public static float Band => UiRoot.IsPortrait ? TallBand : WideBand;

    public static EightBallHud Create(Action openFaqs, Action openEula, Action leave) => new(openFaqs, openEula, leave);

    private static BallIcon[] Racked(PlayerCard card)
    {
        var rack = Enumerable.Range(0, RackDisplay.RackSize).Select(_ => new BallIcon(size: RackBall)).ToArray();
        foreach (var icon in rack)
            card.Balls.Add(icon);
        card.Balls.Spacing = 4;
        return rack;
    }

    protected override void OnPlaced(int axis)
    {
        if (axis != 0)
            return;
        var menuEnd = Margin + 4 + MatchMenu.ButtonSize + Margin;
        if (UiRoot.IsPortrait)
        {
            Versus.SetActive(false);
            var width = UiRoot.Width - menuEnd - Margin;
            HostCard.PlaceAt(menuEnd, Margin, width, TallCard);
            ClientCard.PlaceAt(menuEnd, Margin + TallCard + 8, width, TallCard);
            return;
        }
        Versus.SetActive(true);
        var card = Math.Clamp((UiRoot.Width - 2 * menuEnd - VersusWidth) / 2, 300, 460);
        var x = (UiRoot.Width - 2 * card - VersusWidth) / 2;
        HostCard.PlaceAt(x, Margin, card, WideCard);
        Versus.PlaceAt(x + card, Margin, VersusWidth, WideCard);
        ClientCard.PlaceAt(x + card + VersusWidth, Margin, card, WideCard);
    }
}
