using Feltrise.Server.Catalogue;

namespace Feltrise.Server.Schedule;

/// <summary>How a pool is shared among places: each place its percentage, in whole hundredths, rounded down.</summary>
public static class PrizeSplit
{
    /// <summary>The pool that the fees taken in make.</summary>
    public static long Pool(IPrizePool competition, long takenIn) => (long)Math.Floor(takenIn * competition.PrizeShare);

    /// <summary>The prize of a place from 1; places beyond the payouts get nothing.</summary>
    public static long ForPlace(IPrizePool competition, long pool, int place) =>
        place >= 1 && place <= competition.Payouts.Count ? pool * competition.Payouts[place - 1] / 100 : 0;

}
