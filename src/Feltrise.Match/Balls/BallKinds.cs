namespace Feltrise.Match.Balls;

// The kinds of object ball: the rules and the guide tell balls apart by kind, the face by number.

/// <summary>One of the solids, 1 to 7.</summary>
public sealed class SolidBall(int number) : BallBehaviour(number);

/// <summary>One of the stripes, 9 to 15.</summary>
public sealed class StrippedBall(int number) : BallBehaviour(number);

/// <summary>The eight.</summary>
public sealed class BlackBall() : BallBehaviour(8);

/// <summary>The ball of a number, of the kind that number has.</summary>
public static class BallKinds
{
    public static BallBehaviour Create(int number) => number switch
    {
        0 => new CueBall(),
        8 => new BlackBall(),
        >= 1 and <= 7 => new SolidBall(number),
        >= 9 and <= 15 => new StrippedBall(number),
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "Balls run from 0 (the cue ball) to 15."),
    };
}
