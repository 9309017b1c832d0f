using Feltrise.Harness.Remote;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// Two devices at one 8-ball table, played shot by shot through the real controls. Before every shot it checks that
/// both devices hold the same table, ball for ball; each device runs on by itself in the room while the other one
/// is driven.
/// </summary>
public sealed class EightBallPair(RemoteDevice first, RemoteDevice second)
{
    /// <summary>The tables compared before each shot: what the shooter and the other device each held.</summary>
    public List<(IReadOnlyList<string> Shooter, IReadOnlyList<string> Other)> Tables { get; } = [];

    /// <summary>Shots played so far.</summary>
    public int Shots { get; private set; }

    /// <summary>Waits until both devices are at the table with the match under way.</summary>
    public void WaitForBreak()
    {
        for (var waited = 0.0; waited <= 60; waited += 0.25)
        {
            if (first.EightBall().Contains("state Running", StringComparison.Ordinal) && second.EightBall().Contains("state Running", StringComparison.Ordinal))
                return;
            first.Wait(0.125);
            second.Wait(0.125);
        }
        throw new TimeoutException($"The match did not begin: \"{first.EightBall()}\" and \"{second.EightBall()}\".");
    }

    /// <summary>The device whose controls take a shot now, waiting up to <paramref name="seconds"/>; null when the match is over.</summary>
    public RemoteDevice? NextShooter(double seconds = 60)
    {
        for (var waited = 0.0; waited <= seconds; waited += 0.25)
        {
            var (one, two) = (first.EightBall(), second.EightBall());
            if (!IsRunning(one) && !IsRunning(two))
                return null;
            if (one.Contains("shot yes", StringComparison.Ordinal))
                return first;
            if (two.Contains("shot yes", StringComparison.Ordinal))
                return second;
            first.Wait(0.125);
            second.Wait(0.125);
        }
        throw new TimeoutException($"Nobody could shoot: \"{first.EightBall()}\" and \"{second.EightBall()}\".");
    }

    public RemoteDevice Other(RemoteDevice device) => device == first ? second : first;

    /// <summary>Lets the shooter's last shot reach the other device, then keeps both tables.</summary>
    public void CompareTables(RemoteDevice shooter)
    {
        // The last frames of the rival's shot travel the room; on a slow link they take a moment.
        shooter.Wait(1);
        Tables.Add((shooter.Balls(), Other(shooter).Balls()));
    }

    /// <summary>Plays the shooter's choice of shot, after checking that both devices hold the same table.</summary>
    public void Shoot(RemoteDevice shooter, string command = "shoot")
    {
        CompareTables(shooter);
        shooter.Run(command);
        Shots++;
    }

    /// <summary>Plays until the match is over or <paramref name="maxShots"/> have gone; true when it is over.</summary>
    public bool PlayOut(int maxShots = 120)
    {
        while (Shots < maxShots)
        {
            if (NextShooter() is not { } shooter)
                return true;
            Shoot(shooter);
        }
        return false;
    }

    private static bool IsRunning(string match) => match.Length > 0 && !match.Contains("state Finished", StringComparison.Ordinal);
}
