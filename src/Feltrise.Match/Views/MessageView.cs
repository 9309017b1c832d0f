using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

/// <summary>
/// One in-game message: the text fades in, its letters jump in one after another, hold and fade away. The
/// presentation lasts until the letters have gone, so the queue shows the next message only then.
/// </summary>
public sealed partial class MessageView : ViewBehaviour<string>
{
    private CanvasGroup canvasGroup = null!;
    private Label label = null!;

    public string Text => label.Text;

    /// <summary>The letters' poses of the message on show.</summary>
    internal CharacterAnimator? Letters { get; private set; }

    public override async Task Present(string T0Value)
    {
        label.Text = T0Value;
        UiRoot.Layout();
        // Built now, so that no letter shows before its turn while the panel fades in.
        Letters = new CharacterAnimator(label);
        var letters = MessageLetters.Build(Letters, label, label.FontSize);
        await ViewManager.FadeIn(canvasGroup);
        await letters;
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);
}
