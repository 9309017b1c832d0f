using System.Numerics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Balls;
using Feltrise.Match.Models;
using Feltrise.Match.RuleSets;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Controls;

/// <summary>
/// The 8-ball call: the balls that may be called are the rule set's valid balls for the shooter; on the eight that
/// is one ball, chosen at once, so every tap picks a pocket. Otherwise a tap picks whichever is nearer, the pocket
/// or the ball, the pocket on a tie. Confirm is usable once both are chosen; a safety needs neither.
/// </summary>
public sealed partial class EightballCallshotControl : CallShotControl
{
    public const string SafeshotTerm = "In Game/Safeshot";

    public List<BallBehaviour> _ValidBalls = [];
    public EightBallRuleSet? _RuleSet;

    public EightballCallshotControl(WorldView view) : base(view, nameof(EightballCallshotControl)) => Build();

    /// <summary>Passes a message to the other devices of the room only; the synchroniser's message event.</summary>
    public Action<MessageModel>? SendToOthers { get; set; }

    public override void Enable(Action onComplete)
    {
        base.Enable(onComplete);
        _ButtonConfirm.Interactable = false;
        _ValidBalls = [.. _RuleSet?.GetValidBalls() ?? []];
        hint.Text = Texts.Get(_ValidBalls.Count == 1 ? "In Game/Call Shot/Pocket Hint" : "In Game/Call Shot/Hint");
        if (_ValidBalls.Count == 1)
            SelectBall(_ValidBalls[0]);
    }

    public void SelectBall(BallBehaviour ball)
    {
        _CalledBallMarker.Show(ball.Position);
        if (ShootCalled is { } call)
            call.Ball = ball;
        UpdateConfirm();
    }

    public void SelectPocket(PocketBehaviour pocket)
    {
        _CalledPocketMarker.Show(new Vector3(pocket.Position, 0));
        if (ShootCalled is { } call)
            call.Pocket = pocket;
        UpdateConfirm();
    }

    /// <summary>The valid ball nearest the point; a tie keeps the valid balls' order.</summary>
    public BallBehaviour? GetClosestBall(Vector2 worldPoint) =>
        _ValidBalls.MinBy(ball => Vector2.Distance(new Vector2(ball.Position.X, ball.Position.Y), worldPoint));

    public override void ConfirmCall()
    {
        Close();
        _OnComplete?.Invoke();
    }

    /// <summary>A safety: the rival and spectators are told; the shot carries no ball and no pocket.</summary>
    public override void SafeShot()
    {
        SendToOthers?.Invoke(new MessageModel { Term = SafeshotTerm });
        if (_Shot?.Value is ICallShot shot)
            shot.ShootCalled = new ShotCalledModel { IsSafetyShot = true };
        _OnComplete?.Invoke();
        Disable();
    }

    public override void Init(Preferences preferences)
    {
        if (preferences is EightballPreferences eightBall)
            _RuleSet = eightBall.RuleSet;
    }

    public override void TapAt(Vector2 worldPoint)
    {
        if (GetClosestPocket(worldPoint) is not { } pocket)
            return;
        if (_ValidBalls.Count == 1 || GetClosestBall(worldPoint) is not { } ball)
        {
            SelectPocket(pocket);
            return;
        }
        var ballAt = new Vector2(ball.Position.X, ball.Position.Y);
        if (Vector2.Distance(pocket.Position, worldPoint) <= Vector2.Distance(ballAt, worldPoint))
            SelectPocket(pocket);
        else
            SelectBall(ball);
    }

    private void UpdateConfirm() => _ButtonConfirm.Interactable = ShootCalled is { Ball: not null, Pocket: not null };
}
