using Feltrise.Engine.Scenes;
using Feltrise.Match.Models;

namespace Feltrise.Match.Games;

/// <summary>
/// The base of a match mode, one per game scene. Its four flow events are process-wide: the scene's controls,
/// clocks and displays subscribe while enabled and unsubscribe when disabled. A mode runs <see cref="StartGame"/>,
/// then per turn <see cref="BeginPlay"/>, <see cref="PerformPlay"/> and <see cref="EvaluatePlay"/>, and once
/// <see cref="EndGame"/>.
/// </summary>
public abstract class GameBehaviour : Component
{
    /// <summary>Raised once when the mode's preferences are built.</summary>
    public static event Action<Preferences>? OnGameInit;

    /// <summary>Raised when a turn of the local player begins, after the controls are on.</summary>
    public static event Action? OnBeginPlay;

    /// <summary>Raised when the shot is struck, and whenever the controls must go off (a time-out, the end).</summary>
    public static event Action? OnPerformPlay;

    public static event Action? OnEndGame;

    public GameState _State { get; protected set; } = GameState.Unknow;

    /// <summary>The match begins, after the start countdown.</summary>
    public abstract void StartGame();

    /// <summary>A turn of the local player begins.</summary>
    public abstract void BeginPlay();

    /// <summary>The shot has been struck and plays out until the table is still.</summary>
    public abstract void PerformPlay();

    /// <summary>The finished shot is judged; the turn passes or stays.</summary>
    public abstract void EvaluatePlay();

    public abstract void EndGame();

    public static void RaiseGameInit(Preferences preferences) => OnGameInit?.Invoke(preferences);
    public static void RaiseBeginPlay() => OnBeginPlay?.Invoke();
    public static void RaisePerformPlay() => OnPerformPlay?.Invoke();
    public static void RaiseEndGame() => OnEndGame?.Invoke();
}
