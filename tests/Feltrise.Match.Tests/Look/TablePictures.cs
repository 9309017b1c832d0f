/*
 * Draws the table in a wide and a tall window and checks it by the colour of single pixels. Points
 * on the table are turned into screen points by OnScreen, so the same checks hold for both shapes.
 * One test sets up an aimed shot and also checks where the controls lie; the other plays a break
 * and looks at the table once the balls have had time to stop.
 */
using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Match.Models;
using Feltrise.Match.Tests.Support;
using SkiaSharp;

namespace Feltrise.Match.Tests.Look;

/// <summary>
/// The table as a player sees it, wide and tall: aiming with the ball in hand, and a break from its first moments
/// to rest. Set FELTRISE_PICTURES to a folder to keep the pictures.
/// </summary>
public sealed class TablePictures
{
    [Theory]
    [InlineData(1280, 720, "landscape")]
    [InlineData(540, 960, "portrait")]
    public void Aiming_shows_the_cue_the_guide_the_ball_in_hand_and_the_controls(int width, int height, string shape)
    {
        ShippedTexts.Use();
        using var table = new TableFixture(width, height);
        var controls = table.Match.Controls;
        table.Ball(3).Move(new Vector3(2, -1.2f, 0));
        table.PlaceCue(new Vector2(-9, 2));
        controls.Placement.Enable(PlacementType.headstring, Vector3.Zero);
        controls.Direction.Enable(table.Cue);
        controls.Power.Enable();
        controls.Effect.Enable();
        controls.Precision.Enable();
        var cue = table.Match.Cue;
        // The last term moves the aim 0.55 below the centre of the three, giving the direction
        // (11, -3.75), so the guide shows a cut and not a full hit.
        cue.LookAlong(new Vector2(2, -1.2f) - new Vector2(-9, 2) + new Vector2(0, -0.55f));
        controls.Power.Fill = 0.35f;
        cue.SetPower(0.35f);
        table.Loop.Run(0.3);

        using var picture = Pictures.Take($"aim.{shape}");

        // Going back from the pivot by the tip distance and two more lands on the shaft behind the
        // tip.
        var shaft = Pixel(picture, table.OnScreen(cue.Pivot - cue.Forward * (cue.TipDistance + 2)));
        Assert.True(shaft.Red > 180 && shaft.Red > shaft.Blue + 60, $"the cue's shaft shows {shaft}");
        var three = Pixel(picture, table.OnScreen(new Vector2(2, -1.2f) + new Vector2(0.2f, 0.2f)));
        Assert.True(three.Red > 2 * three.Green, $"the three shows {three}");
        var ghost = table.Match.Guide._ImpactPoint.Position;
        // One radius from the ghost ball's centre lies on its outline. Brightest allows for
        // rounding that would miss so thin a line.
        var ring = Brightest(picture, table.OnScreen(ghost + new Vector2(0, -Balls.BallBehaviour.Radius)));
        Assert.True(ring.Red > 170 && ring.Green > 170 && ring.Blue > 170, $"the ghost ball's ring shows {ring}");
        var cloth = Pixel(picture, table.OnScreen(new Vector2(-2, 5)));
        Assert.True(cloth.Green > cloth.Red + 50 && cloth.Green > cloth.Blue, $"the cloth shows {cloth}");
        var screen = new SKRect(0, 0, width, height);
        // Each control must lie inside the window yet clear of the table. Its caption is the one
        // label among its siblings, and Single fails if there are more or none.
        foreach (var (element, text) in new (Element, string)[] { (controls.Power, "Power"), (controls.Effect, "Spin"), (controls.Precision, "Fine aim") })
        {
            Assert.True(screen.Contains(element.Bounds), $"{element.Name} at {element.Bounds} is off the screen");
            Assert.False(element.Bounds.IntersectsWith(controls.View.Bounds), $"{element.Name} covers the table");
            var caption = element.Parent!.Children.OfType<Engine.Ui.Widgets.Label>().Single();
            Assert.Equal(text, caption.Text);
            Assert.True(screen.Contains(caption.Bounds), $"the caption {text} at {caption.Bounds} is off the screen");
        }
    }

    [Theory]
    [InlineData(1280, 720, "landscape")]
    [InlineData(540, 960, "portrait")]
    public void A_break_spreads_the_balls_and_what_drops_sinks_from_sight(int width, int height, string shape)
    {
        ShippedTexts.Use();
        using var table = new TableFixture(width, height);
        table.PlaceCue(new Vector2(-8, 0.8f));
        // The apex is read before the strike, which starts from (-8, 0.8); subtracting that point
        // gives the direction to the first ball of the rack.
        var apex = table.Ball(1).Position;
        table.Loop.Frame();
        table.Strike(new Vector2(apex.X + 8, apex.Y - 0.8f), Constants.MaxVelocity);
        table.Loop.Run(0.35);
        // Taken while the balls are still spreading and released at once, since no pixel of it is
        // checked.
        using (Pictures.Take($"break.{shape}"))
        {
        }
        table.Loop.Run(8);

        using var rest = Pictures.Take($"rest.{shape}");

        // Without a pocketed ball, the empty holes below would not show that dropped balls sink
        // from sight.
        Assert.Contains(table.Balls, ball => ball.IsPocketed);
        foreach (var pocket in table.Match.Pockets)
        {
            var hole = Pixel(rest, table.OnScreen(pocket.Position));
            Assert.True(hole.Red < 30 && hole.Green < 30 && hole.Blue < 30, $"pocket {pocket.SceneObject.Name} shows {hole}, not an empty hole");
        }
        // Upright in a tall window: the head at the top.
        var head = table.OnScreen(new Vector2(-16, 0));
        var foot = table.OnScreen(new Vector2(16, 0));
        // Screen Y grows downwards, so a tall window needs the foot further below the head than
        // beside it. At 540 by 960 both sides are true, at 1280 by 720 both false.
        Assert.Equal(height > width, foot.Y - head.Y > Math.Abs(foot.X - head.X));
    }

    /// <summary>The brightest pixel next to a point, for a line a pixel or two wide.</summary>
    private static SKColor Brightest(SKBitmap picture, Vector2 at) =>
        (from dx in new[] { -1, 0, 1 }
         from dy in new[] { -1, 0, 1 }
         select Pixel(picture, at + new Vector2(dx, dy))).MaxBy(c => c.Red + c.Green + c.Blue);

    /// <summary>
    /// Rounds to the nearest pixel, so the point must fall inside the picture.
    /// </summary>
    private static SKColor Pixel(SKBitmap picture, Vector2 at) => picture.GetPixel((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
}
