using Feltrise.Match.Models;

namespace Feltrise.Match.RuleSets;

// Whose group is whose: the host's field on the master client, the client's on the other device.
public sealed partial class EightBallRuleSet
{
    public EightBallGroup GetMyBallGroup() => GetMyBallGroup(PreviousSnapshot);

    public EightBallGroup GetMyBallGroup(EightBallSnapshot snapshot) => IsMasterClient() ? snapshot.HostGroup : snapshot.ClientGroup;

    public EightBallGroup GetRivalBallGroup() => GetRivalBallGroup(PreviousSnapshot);

    public EightBallGroup GetRivalBallGroup(EightBallSnapshot snapshot) => IsMasterClient() ? snapshot.ClientGroup : snapshot.HostGroup;

    /// <summary>Mine on the eight.</summary>
    public bool IsLastBallPlay() => GetMyBallGroup() == EightBallGroup.black;

    /// <summary>A colour group gives the rival the other colour; none or the eight changes only my field.</summary>
    public void SetMyBallGroup(EightBallSnapshot snapshot, EightBallGroup group) => SetGroups(snapshot, group, mine: true);

    /// <summary>The mirror image of <see cref="SetMyBallGroup"/>.</summary>
    public void SetRivalBallGroup(EightBallSnapshot snapshot, EightBallGroup group) => SetGroups(snapshot, group, mine: false);

    /// <summary>A player whose group (as it stood before the shot) is all down goes on to the eight; me first, then the rival.</summary>
    public void CheckPlayersInLastBallPhase(EightBallSnapshot snapshot)
    {
        if (IsAllBallGroupPocketed(GetMyBallGroup()))
            SetMyBallGroup(snapshot, EightBallGroup.black);
        if (IsAllBallGroupPocketed(GetRivalBallGroup()))
            SetRivalBallGroup(snapshot, EightBallGroup.black);
    }

    /// <summary>
    /// After any judgement: a colour group that is all down now moves its player to the eight, whichever shot or
    /// whoever cleared it, so that the next shot at the eight is judged as one.
    /// </summary>
    private void MoveClearedGroupsToTheEight(EightBallSnapshot snapshot)
    {
        if (GetMyBallGroup(snapshot) is EightBallGroup.solid or EightBallGroup.stripped && IsAllBallGroupPocketed(GetMyBallGroup(snapshot)))
            SetMyBallGroup(snapshot, EightBallGroup.black);
        if (GetRivalBallGroup(snapshot) is EightBallGroup.solid or EightBallGroup.stripped && IsAllBallGroupPocketed(GetRivalBallGroup(snapshot)))
            SetRivalBallGroup(snapshot, EightBallGroup.black);
    }

    private void SetGroups(EightBallSnapshot snapshot, EightBallGroup group, bool mine)
    {
        var hostSide = mine == IsMasterClient();
        var other = group switch
        {
            EightBallGroup.solid => EightBallGroup.stripped,
            EightBallGroup.stripped => EightBallGroup.solid,
            _ => (EightBallGroup?)null,
        };
        if (hostSide)
            snapshot.HostGroup = group;
        else
            snapshot.ClientGroup = group;
        if (other is { } theirs)
        {
            if (hostSide)
                snapshot.ClientGroup = theirs;
            else
                snapshot.HostGroup = theirs;
        }
    }
}
