namespace Feltrise.Match;

/// <summary>The match's numbers that the table, the sounds and the power bar agree on.</summary>
public static partial class Constants
{
    /// <summary>Units per second: the speed of a full-power stroke, against which sounds and pocket timing scale.</summary>
    public const float MaxVelocity = 200;

    /// <summary>Units per second: a ball at this speed or below is at rest.</summary>
    public const float MinVelocity = 0.05f;

    /// <summary>The force of a full stroke; over one physics step it gives a ball <see cref="MaxVelocity"/>.</summary>
    public const float MaxPower = 550;

    /// <summary>The softest stroke the power bar gives.</summary>
    public const float MinPower = 10;
}
