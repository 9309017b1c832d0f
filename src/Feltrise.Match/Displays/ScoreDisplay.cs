using System.Globalization;
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Match.Displays;

/// <summary>
/// The running score of a solo round in nine digits. Each addition pops "+N" where it was earned and rolls the
/// counter to the new total over a second, its digits scrambling meanwhile.
/// </summary>
public sealed class ScoreDisplay(Label textLabel, DetachedText detachedText) : Component
{
    public const float RollSeconds = 1;

    private readonly Label _TextLabel = textLabel;
    private readonly DetachedText _DetachedText = detachedText;
    private TextTween? roll;

    public int CurrentScore { get; private set; }

    protected override void OnCreated() => _TextLabel.Text = Format(CurrentScore);

    public void AddScore(int newScore, Vector3 labelPos)
    {
        CurrentScore += newScore;
        _DetachedText.Play(labelPos, string.Format(CultureInfo.InvariantCulture, "+{0}", newScore));
        _TextLabel.RichText = true;
        roll?.Kill();
        roll = Tween.Text(() => _TextLabel.Text, text => _TextLabel.Text = text, Format(CurrentScore), RollSeconds, TextTween.Digits)
            .BindTo(_TextLabel);
    }

    private static string Format(int score) => score.ToString("000000000", CultureInfo.InvariantCulture);
}
