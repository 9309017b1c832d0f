using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Match.Games;
using Feltrise.Match.Games.TimeAttack;
using Feltrise.Match.Models;

namespace Feltrise.Match.Displays;

/// <summary>
/// The lives of a time-attack round: at game init it makes one toggle per life under its own element, and each
/// penalty switches off the last one still on.
/// </summary>
public sealed class LivesDisplay(Func<LifeToggle> faultViewTemplate) : Component
{
    private readonly Func<LifeToggle> _FaultViewTemplate = faultViewTemplate;
    private readonly List<LifeToggle> _FaultViews = [];

    public int LivesRemaining { get; private set; }

    public IReadOnlyList<LifeToggle> FaultViews => _FaultViews;

    protected override void OnEnabled() => GameBehaviour.OnGameInit += Init;

    protected override void OnDisabled() => GameBehaviour.OnGameInit -= Init;

    public void Init(Preferences preferences)
    {
        LivesRemaining = preferences is TimeAttackPreferences round ? round.Lives : 0;
        foreach (var old in _FaultViews)
            old.Destroy();
        _FaultViews.Clear();
        for (var i = 0; i < LivesRemaining; i++)
        {
            var toggle = _FaultViewTemplate();
            toggle.IsOn = true;
            ((Element)SceneObject).Add(toggle);
            _FaultViews.Add(toggle);
        }
    }

    /// <summary>One life less; the caller applies it only while lives remain.</summary>
    public void ApplyPenalty()
    {
        LivesRemaining--;
        if (LivesRemaining >= 0 && LivesRemaining < _FaultViews.Count)
            _FaultViews[LivesRemaining].IsOn = false;
    }
}
