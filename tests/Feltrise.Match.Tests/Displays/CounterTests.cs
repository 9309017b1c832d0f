/*
 * Covers the two time-attack counters, the row of lives and the rolling score. Both are placed in
 * the active scene, the lives are filled by game init, and the world's loop moves the score's
 * animation forward.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Displays;
using Feltrise.Match.Games;
using Feltrise.Match.Games.TimeAttack;

namespace Feltrise.Match.Tests.Displays;

public sealed class CounterTests : IDisposable
{
    private readonly MatchWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_penalty_switches_off_the_last_life_still_on()
    {
        var row = new Element("Lives") { new LivesDisplay(() => new LifeToggle()) };
        SceneManager.ActiveScene.Add(row);
        var lives = row.GetComponent<LivesDisplay>()!;

        // Game init creates the five lives, so it must come before the first penalty.
        GameBehaviour.RaiseGameInit(new TimeAttackPreferences(null, new TimeAttackRuleSet(new TimeAttackSnapshot())));
        Assert.Equal(5, row.Children.OfType<LifeToggle>().Count(t => t.IsOn));

        lives.ApplyPenalty();
        lives.ApplyPenalty();
        Assert.Equal(3, lives.LivesRemaining);
        // Lives go out from the end of the row: two penalties leave the first three on.
        Assert.Equal([true, true, true, false, false], lives.FaultViews.Select(t => t.IsOn));
    }

    [Fact]
    public void A_score_pops_its_points_where_they_were_earned_and_rolls_the_counter_to_the_total()
    {
        var label = new Label();
        var popped = new List<Label>();
        // The factory keeps each label it makes, so the test can still look at the pop-up after it
        // has been destroyed.
        var score = new ScoreDisplay(label, new DetachedText(() =>
        {
            var text = new Label();
            popped.Add(text);
            return text;
        }));
        SceneManager.ActiveScene.Add(new Element("Score") { label, score });
        Assert.Equal("000000000", label.Text);

        score.AddScore(2000, new Vector3(3, -2, 0));
        world.Loop.Run(0.5);
        Assert.Equal(2000, score.CurrentScore);
        Assert.Equal("+2000", Assert.Single(popped).Text);
        // CurrentScore holds the total at once, but the label is still rolling, so only its
        // nine-digit form is checked until 1.1 seconds have passed.
        Assert.Matches("^[0-9]{9}$", label.Text);

        world.Loop.Run(0.6);
        Assert.Equal("000002000", label.Text);
        Assert.True(popped[0].IsDestroyed, "the pop-up goes when its shake ends");
    }

}
