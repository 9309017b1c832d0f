using System.Globalization;
using System.Numerics;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Sounds;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Countdown;

/// <summary>
/// The count before a match: 3, 2, 1, each with a beep and a punch of the number, then "GO!". Its presentation ends
/// the moment "GO!" shows, so play starts while the overlay grows and fades away by itself.
/// </summary>
public sealed partial class CountdownView : ViewBehaviour<int>
{
    public const string GoText = "GO!";

    /// <summary>Each number's punch and the still moment after it: about a second a number.</summary>
    public const float PunchSeconds = 0.5f;
    public static readonly TimeSpan HoldAfterPunch = TimeSpan.FromMilliseconds(500);

    public const float GrowSeconds = 0.75f;
    public const float FadeSeconds = 0.35f;

    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Label label = null!;
    private IntViewController countdownView = null!;

    /// <summary>The last sound started, which the exit waits for.</summary>
    private AudioSource? lastSound;

    public string Shown => label.Text;

    public override async Task Present(int T0Value)
    {
        await ViewManager.FadeIn(canvasGroup);
        for (var i = T0Value; i >= 1; i--)
        {
            lastSound = SoundEffects.Play(SoundEffects.CountdownBeep);
            label.Text = string.Format(CultureInfo.CurrentCulture, "{0}", i);
            await label.PunchScale(new Vector2(0.1f), PunchSeconds, vibrato: 5, elasticity: 1);
            await Wait.Delay(HoldAfterPunch);
        }
        lastSound = SoundEffects.Play(SoundEffects.CountdownGo);
        label.Text = GoText;
        countdownView.Dismiss();
    }

    /// <summary>Grows and fades out; done once the last sound has finished too.</summary>
    public override async Task Dismiss()
    {
        canvasGroup.BlocksInput = false;
        await Tween.Sequence()
            .Append(content.ScaleTo(2, GrowSeconds))
            .Insert(0, canvasGroup.FadeTo(0, FadeSeconds))
            .BindTo(SceneObject);
        await Wait.Until(() => lastSound is not { IsDestroyed: false, IsPlaying: true });
    }
}
