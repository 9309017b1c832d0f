using Feltrise.Engine.Settings;
using Feltrise.Match.Balls;

namespace Feltrise.Match.Models;

/// <summary>
/// A mode's referee: the table before the break, the first shot, the state the next judgement starts from, and the
/// judgement of a shot from what happened during it.
/// </summary>
/// <typeparam name="T">The mode's snapshot.</typeparam>
/// <typeparam name="U">The mode's shot.</typeparam>
public abstract class RuleSet<T, U> : SettingsRecord where T : SnapshotModel where U : ShotModel
{
    /// <summary>A new copy of the configured start state at each read.</summary>
    public abstract T DefaultSnapshot { get; }

    /// <summary>A new copy of the configured first shot at each read.</summary>
    public abstract U DefaultShot { get; }

    public abstract T PreviousSnapshot { get; set; }

    /// <summary>Takes the match's preferences and starts from a new default snapshot.</summary>
    public abstract void Init(Preferences preferences);

    /// <summary>The balls the player on turn may aim at.</summary>
    public abstract IEnumerable<BallBehaviour> GetValidBalls();

    public abstract EvalResultModel Evaluate(List<PlayEventModel> events);
}

/// <summary>A rule set that answers at once when a ball drops while the balls still roll.</summary>
public interface IBallPocketed
{
    MessageModel? EvalBallPocketed(BallBehaviour ball);
}

/// <summary>A rule set that answers at once when the cue ball touches a ball while the balls still roll.</summary>
public interface ICueBallContact
{
    MessageModel? EvalCueBallContact(BallBehaviour ball, bool isFirstContact);
}
