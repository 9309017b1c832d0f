using Feltrise.Match.Models;

namespace Feltrise.Match.Tests.RuleSets;

/// <summary>The phase a judged shot starts from: the previous snapshot's break and open flags and the two groups.</summary>
public enum Phase
{
    /// <summary>The break: an open table, no groups.</summary>
    Break,

    /// <summary>After the break, before the groups.</summary>
    Open,

    /// <summary>The shooter on solids, the rival on stripes.</summary>
    Closed,

    /// <summary>The shooter on the eight, the rival on stripes.</summary>
    Last,
}

/// <summary>What the judged snapshot must say, beyond the groups.</summary>
[Flags]
public enum Then
{
    Nothing = 0,
    Fault = 1,
    Keep = 2,
    Over = 4,

    /// <summary>The next shot is still a break.</summary>
    Break = 8,

    /// <summary>The table is still open.</summary>
    Open = 16,
}

/// <summary>
/// One shot to judge, told as a player would: the balls already down before it, the ball the cue ball met first,
/// the balls that touched a cushion after that, the balls it potted (into the first pocket), and the call.
/// </summary>
public sealed record JudgementCase(string Name, Phase Phase)
{
    public bool WPA { get; init; }
    public int[] Down { get; init; } = [];
    public int? First { get; init; }

    /// <summary>The ball the guide predicted when the shot was struck; it stands in for <see cref="First"/>.</summary>
    public int? Predicted { get; init; }

    public int[] RailsBefore { get; init; } = [];
    public int[] Rails { get; init; } = [];
    public int[] Pots { get; init; } = [];

    /// <summary>The called ball and pocket; pocket 0 is where the pots go.</summary>
    public (int Ball, int Pocket)? Call { get; init; }

    public bool Safety { get; init; }

    public Then Then { get; init; }
    public EightBallGroup? Mine { get; init; }
    public EightBallGroup? Rival { get; init; }
    public string? Message { get; init; }

    public override string ToString() => Name;
}
