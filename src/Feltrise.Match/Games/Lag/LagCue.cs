using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Predicts;

namespace Feltrise.Match.Games.Lag;

/// <summary>
/// The cue of the lag: behind the ball, along the table, while the power bar is on; there is no aiming, so the
/// guide stays hidden.
/// </summary>
public sealed class LagCue(CueBehaviour cue, CueBall ball, PredictBehaviour guide) : Component
{
    protected override void OnEnabled()
    {
        GameBehaviour.OnBeginPlay += Show;
        GameBehaviour.OnPerformPlay += Hide;
    }

    protected override void OnDisabled()
    {
        GameBehaviour.OnBeginPlay -= Show;
        GameBehaviour.OnPerformPlay -= Hide;
    }

    private void Show()
    {
        cue.Pivot = new Vector2(ball.Position.X, ball.Position.Y);
        cue.LookAlong(Vector2.UnitX);
        cue.Show();
        guide.SceneObject.SetActive(false);
    }

    /// <summary>The power bar raises perform-play once the stick has struck, so the stroke is seen whole.</summary>
    private void Hide() => cue.Hide();
}
