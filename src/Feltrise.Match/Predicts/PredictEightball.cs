using Feltrise.Engine;
using Feltrise.Engine.Physics;
using Feltrise.Match.Balls;
using Feltrise.Match.Events;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.RuleSets;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Predicts;

/// <summary>
/// The guide of an 8-ball table. On the device that plays the turn it records the ball the cue ball would hit first
/// and asks the rule set whether that first contact would be a foul: the guide then turns the danger colour, and the
/// other devices, which draw their own lines from the mirrored cue, show the shooter's verdict through "predict".
/// The verdict is kept while the aim stays on the same ball, and made afresh whenever a turn begins, since the
/// groups may have changed since the last one.
/// </summary>
public sealed class PredictEightball : PredictBehaviour, ISyncHashtable
{
    public const string Key = "predict";

    public SKColor _ValidColor = SKColors.White;
    public SKColor _InvalidColor = Theme.Danger;
    public BallValue? _ContactPredicted;
    public EightBallRuleSet? _RuleSet;
    public bool _ValidShot = true;
    public Collider? _LastCollider;

    /// <summary>Whether this device owns the match's room object, that is, plays the turn; the room connection answers it.</summary>
    public Func<bool> OwnsRoomObject { get; set; } = () => true;

    // Both for the object's whole life: the guide rides on the cue and is hidden when the match starts, which must
    // not make it miss the preferences or a turn's start.
    protected override void OnCreated()
    {
        GameBehaviour.OnGameInit += Init;
        GameBehaviour.OnBeginPlay += JudgeAfresh;
    }

    protected override void OnDestroyed()
    {
        GameBehaviour.OnGameInit -= Init;
        GameBehaviour.OnBeginPlay -= JudgeAfresh;
    }

    public void Init(Preferences preferences)
    {
        if (preferences is EightballPreferences eightBall)
            _RuleSet = eightBall.RuleSet;
    }

    public void SetValid(bool value)
    {
        _ValidShot = value;
        Color = value ? _ValidColor : _InvalidColor;
        Redraw.Request();
    }

    public Hashtable ReadValue() => new() { [Key] = _ValidShot };

    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetValid(value.Get<bool>(Key));
    }

    protected override void OnBallPredicted(BallBehaviour ball, CastHit hit)
    {
        if (hit.Collider == _LastCollider || !OwnsRoomObject())
            return;
        _LastCollider = hit.Collider;
        _ContactPredicted?.Value = ball;
        SetValid(_RuleSet?.EvalCueBallContact(ball, true) is null);
    }

    protected override void OnCushionPredicted(CastHit hit)
    {
        if (!OwnsRoomObject())
            return;
        SetValid(true);
        _LastCollider = null;
        _ContactPredicted?.Value = null;
    }

    /// <summary>Forgets the ball last judged, so that the next sweep asks the rule set again.</summary>
    private void JudgeAfresh() => _LastCollider = null;
}
