/*
 * Follows a shot from the pull on the power bar to the strike. Ready enables aiming and the bar
 * and records the shot's power each time a play is performed, so the struck list shows both
 * whether a strike happened and how hard it was. Releasing a pull starts a stroke that takes time,
 * and the strike comes at its end, so tests run the loop before they judge the result.
 */
using System.Numerics;
using Feltrise.Match.Controls;
using Feltrise.Match.Games;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Controls;

public sealed class PowerControlTests
{
    private static (TableFixture Table, PowerControl Power, List<float> Struck) Ready()
    {
        var table = new TableFixture();
        var power = table.Match.Controls.Power;
        var struck = new List<float>();
        table.Match.Records.PerformPlay.Add((_, _) => struck.Add(table.Shot.Power));
        table.Match.Controls.Direction.Enable(table.Cue);
        power.Enable();
        table.Loop.Frame();
        return (table, power, struck);
    }

    /// <summary>
    /// Zero is the top of the bar and one the bottom, so pulling means dragging down. A negative
    /// fill gives a point above the bar.
    /// </summary>
    private static Vector2 At(PowerControl power, float fill) => new(power.Bounds.MidX, power.Bounds.Top + fill * power.Bounds.Height);

    [Fact]
    public void A_click_that_rests_on_the_bar_is_not_a_pull_and_never_strikes()
    {
        var (table, power, struck) = Ready();
        using var _ = table;

        table.Click(At(power, 0.6f));
        // A movement of under 4 screen units still counts as a click.
        table.Drag(At(power, 0.6f), At(power, 0.6f) + new Vector2(2, 3));
        table.Loop.Run(0.5);

        Assert.Empty(struck);
        Assert.Equal(0, power.Fill);
        Assert.Equal(0, table.Shot.Power);
        Assert.True(table.Match.Cue.IsShown);
    }

    /// <summary>
    /// The curve is not linear: half a pull gives a fifth of the maximum, and 0.09 already gives
    /// the minimum power.
    /// </summary>
    [Theory]
    [InlineData(1f, Constants.MaxPower)]
    [InlineData(0.5f, 0.2f * Constants.MaxPower)]
    [InlineData(0.09f, Constants.MinPower)]
    public void A_pull_and_release_strikes_with_the_power_the_curve_gives_after_the_stroke(float fill, float expected)
    {
        var (table, power, struck) = Ready();
        using var _ = table;

        table.Drag(At(power, 0), At(power, fill * 0.5f), At(power, fill));

        // Release only begins the stroke. Nothing may be struck until StrokeSeconds have passed;
        // the extra 0.05 covers the last frame.
        Assert.True(power.IsStroking);
        Assert.Empty(struck);
        table.Loop.Run(CueBehaviour.StrokeSeconds + 0.05);
        Assert.False(power.IsStroking);
        Assert.Equal(expected, Assert.Single(struck), 2);
    }

    [Fact]
    public void A_pull_let_back_to_nothing_strikes_nothing()
    {
        var (table, power, struck) = Ready();
        using var _ = table;

        // Let go above the starting point, so no pull remains even though the bar had been drawn
        // well down.
        table.Drag(At(power, 0.1f), At(power, 0.7f), At(power, -0.2f));
        table.Loop.Run(0.5);

        Assert.Empty(struck);
        Assert.False(power.IsStroking);
    }

    /// <summary>A clock that runs out while the stroke is on its way switches the controls off: the shot never happens.</summary>
    [Fact]
    public void Switching_the_controls_off_during_the_stroke_cancels_the_shot()
    {
        var (table, power, struck) = Ready();
        using var _ = table;

        table.Drag(At(power, 0.2f), At(power, 0.8f));
        Assert.True(power.IsStroking);
        // Raised while the stroke is under way. It switches the controls off without adding to the
        // struck list itself.
        GameBehaviour.RaisePerformPlay();
        table.Loop.Run(0.5);

        Assert.Empty(struck);
        Assert.False(power.IsStroking);
        Assert.False(power.Interactable);
        Assert.False(table.Match.Cue.IsShown);
        // A second full pull shows that the bar stays dead, not just that the first stroke was
        // dropped.
        table.Drag(At(power, 0.2f), At(power, 0.8f));
        table.Loop.Run(0.5);
        Assert.Empty(struck);
    }
}
