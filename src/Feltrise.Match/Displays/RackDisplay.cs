using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Models;

namespace Feltrise.Match.Displays;

/// <summary>
/// The two 8-ball racks on the player cards: once the groups are known, the host's card shows its group's seven
/// balls and the client's the other group's, each ball's icon empty once it is pocketed; before that every icon is
/// empty. Over each rack a word says whose group it is: solids, stripes, on the 8, or the table still open.
/// </summary>
public sealed class RackDisplay(IReadOnlyList<BallIcon> hostRack, IReadOnlyList<BallIcon> clientRack) : Component
{
    public const int RackSize = 7;

    private readonly IReadOnlyList<BallIcon> _HostRack = hostRack;
    private readonly IReadOnlyList<BallIcon> _ClientRack = clientRack;

    /// <summary>The words over the host's and the client's racks; none on a display without them.</summary>
    public (Label Host, Label Client)? GroupCaptions { get; init; }

    /// <summary>Seven empty icons for a card's ball row.</summary>
    public static BallIcon[] NewRack() => [.. Enumerable.Range(0, RackSize).Select(_ => new BallIcon())];

    /// <summary>Both racks and their words from the state after a shot.</summary>
    public void UpdateData(EightBallSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        UpdateData(snapshot.HostGroup, snapshot.ClientGroup, snapshot.BallsPocketed ?? []);
        if (GroupCaptions is not var (host, client))
            return;
        Caption(host, snapshot.HostGroup);
        Caption(client, snapshot.ClientGroup);
    }

    /// <param name="ballsPocketed">The pocketed flags in table order (cue ball first).</param>
    public void UpdateData(EightBallGroup hostGroup, EightBallGroup clientGroup, IReadOnlyList<bool> ballsPocketed)
    {
        int? hostFirst = null;
        if (hostGroup == EightBallGroup.solid || clientGroup == EightBallGroup.stripped)
            hostFirst = 1;
        else if (hostGroup == EightBallGroup.stripped || clientGroup == EightBallGroup.solid)
            hostFirst = 9;
        Show(_HostRack, hostFirst, ballsPocketed);
        Show(_ClientRack, hostFirst is { } first ? 10 - first : null, ballsPocketed);
    }

    private static void Show(IReadOnlyList<BallIcon> rack, int? first, IReadOnlyList<bool> ballsPocketed)
    {
        for (var k = 0; k < rack.Count; k++)
        {
            var ball = first + k;
            rack[k].Ball = ball is { } number && !(number < ballsPocketed.Count && ballsPocketed[number]) ? number : BallIcon.Empty;
        }
    }

    private static void Caption(Label label, EightBallGroup group)
    {
        label.Text = Texts.Get(group switch
        {
            EightBallGroup.solid => "In Game/Group/Solids",
            EightBallGroup.stripped => "In Game/Group/Stripes",
            EightBallGroup.black => "In Game/Group/Eight",
            _ => "In Game/Group/Open",
        });
        label.SetActive(true);
    }
}
