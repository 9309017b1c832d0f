using Feltrise.Engine.Scenes;
using Feltrise.Match.Games;

namespace Feltrise.Match.Controls;

/// <summary>Runs a control's own steps on the match's begin-play and perform-play events, while it is enabled.</summary>
public sealed class FlowBinding(Action? onBeginPlay = null, Action? onPerformPlay = null) : Component
{
    protected override void OnEnabled()
    {
        if (onBeginPlay is not null)
            GameBehaviour.OnBeginPlay += onBeginPlay;
        if (onPerformPlay is not null)
            GameBehaviour.OnPerformPlay += onPerformPlay;
    }

    protected override void OnDisabled()
    {
        if (onBeginPlay is not null)
            GameBehaviour.OnBeginPlay -= onBeginPlay;
        if (onPerformPlay is not null)
            GameBehaviour.OnPerformPlay -= onPerformPlay;
    }
}
