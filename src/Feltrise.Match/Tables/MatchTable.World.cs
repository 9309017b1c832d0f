/*
 * Builds the three scene branches of a match table and wires them to the shared Records, through
 * which balls, pockets and guide report without knowing the mode. Create calls BuildTable first,
 * since BuildCue needs the cue ball made there.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Predicts;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Tables;

public sealed partial class MatchTable
{
    private SceneObject BuildTable()
    {
        Table._OnRailContactEvent = Records.RailContact;
        var batch = new BallBatch();
        var root = new SceneObject("Table") { Table, new TableRenderer(Geometry), new BallBatchRenderer(batch) };
        var positions = Rack.Positions(Geometry);
        var balls = new BallBehaviour[16];
        // The number is at once the ball's kind, its rack position and its place in the table's
        // array; the rule set relies on this order, with the cue ball at 0 and the eight at 8.
        for (var number = 0; number < balls.Length; number++)
        {
            var ball = BallKinds.Create(number);
            ball._BallContactAudio = Sounds.BallContact;
            ball._RailContactAudio = Sounds.RailContact;
            ball._BlobShadow = new BallShadow(ball);
            ball._Rigidbody2D.Position = new(positions[number].X, positions[number].Y);
            // The cue ball alone gets the contact event and the guide's prediction record.
            if (ball is CueBall cueBall)
            {
                cueBall._OnCueBallContactEvent = Records.CueBallContact;
                cueBall._ContactPredicted = Records.ContactPredicted;
            }
            balls[number] = ball;
            root.Add(new SceneObject($"Ball {number}") { ball, ball._BlobShadow, new BallRenderer(ball, batch) });
        }
        Table._Balls = balls;
        var pockets = new PocketBehaviour[Geometry.Pockets.Count];
        for (var i = 0; i < pockets.Length; i++)
        {
            pockets[i] = new PocketBehaviour(Geometry.Pockets[i], Geometry.BallRadius)
            {
                _OnBallPocketedEvent = Records.BallPocketed,
                _BallPocketed = Sounds.BallPocketed,
            };
            // Placed under the root that holds Table, so the pocket finds this table through its
            // parents before falling back on TableBehaviour.Instance.
            root.Add(new SceneObject($"Pocket {i}") { pockets[i] });
        }
        Table._Pockets = pockets;
        return root;
    }

    private SceneObject BuildCamera()
    {
        var (min, max) = Geometry.Outer;
        // Leaves 0.2 units around the outer edge, so a table 2 wide is framed 2.4 wide.
        Camera = new Camera { FitRect = new SKRect(min.X - 0.2f, min.Y - 0.2f, max.X + 0.2f, max.Y + 0.2f), TurnInPortrait = true };
        return new SceneObject("Camera") { Camera };
    }

    private SceneObject BuildCue()
    {
        Cue = new CueBehaviour();
        // Either guide gets the same ContactPredicted record as the cue ball, so what the guide
        // writes is what the cue ball reads.
        Guide = IsEightBall
            ? new PredictEightball { _ContactPredicted = Records.ContactPredicted, Table = Table }
            : new PredictTimeAttack { _ContactPredicted = Records.ContactPredicted, Table = Table };
        CueBall._Cue = Cue;
        return new SceneObject("Cue")
        {
            Cue,
            new CueRenderer(Cue),
            new SceneObject("Guide") { Guide, new GuideRenderer(Guide) },
        };
    }
}
