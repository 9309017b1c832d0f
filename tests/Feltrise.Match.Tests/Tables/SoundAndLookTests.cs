/*
 * Checks the sounds a table makes and the way a ball's face turns. Sounds are observed through the
 * scene: a played DetachedAudio appears as a root object named after its clip, which Recorded sets
 * up and Played looks for. Those objects go as frames run, so a volume has to be read before the
 * loop is run on. The rolling test needs no table and drives a BallLook directly.
 */
using System.Numerics;
using Feltrise.Engine.Audio;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using Feltrise.Match.Network;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Tables;

public sealed class SoundAndLookTests
{
    private static DetachedAudio Recorded(string name) =>
        new() { Name = name, _Clips = [new AudioClip(name, new float[4800])] };

    /// <summary>
    /// Returns the volumes of the sounds of that name still in the scene; it is empty once they
    /// have gone.
    /// </summary>
    private static float[] Played(string name) =>
        [.. SceneManager.ActiveScene.Roots.Where(root => root.Name == name).Select(root => root.GetComponent<AudioSource>()!.Volume)];

    [Fact]
    public void Clicks_and_thuds_sound_louder_the_harder_the_hit()
    {
        using var table = new TableFixture();
        table.Only((1, new Vector2(5, 0)), (2, new Vector2(5, 1.5f)));
        foreach (var ball in table.Balls)
        {
            ball._BallContactAudio = Recorded("click");
            ball._RailContactAudio = Recorded("thud");
        }
        table.PlaceCue(new Vector2(-15.5f, -7.5f));
        table.Ball(1)._Rigidbody2D.Velocity = new Vector2(0, 3);
        table.StepUntilRest();
        // StepUntilRest runs no frames, so the soft clicks are still there to read. The half
        // second that follows removes them; otherwise they would mix with the sounds of the hard
        // hit.
        var soft = Played("click").Max();
        table.Loop.Run(0.5);

        table.Ball(1).Move(new Vector3(5, 0, 0));
        table.Ball(2).Move(new Vector3(5, 1.5f, 0));
        table.Step();
        table.Ball(1)._Rigidbody2D.Velocity = new Vector2(0, 60);
        table.StepUntilRest();

        Assert.True(Played("click").Max() > soft + 0.2f, $"a hard hit clicked at {Played("click").Max()}, a soft one at {soft}");
        Assert.NotEmpty(Played("thud"));
    }

    [Fact]
    public void A_played_sound_goes_once_its_clip_is_over_and_is_told_to_the_room()
    {
        using var table = new TableFixture();
        var announced = new List<Hashtable>();
        // The announcer is static, so the finally block clears it to keep later tests from
        // reporting into this list.
        DetachedAudio.Announcer = new Announcer(announced);
        try
        {
            Recorded("drop").Play(0.5f);
            Assert.Single(Played("drop"));
            table.Loop.Run(0.2);
            Assert.Empty(Played("drop"));
            Assert.Equal("drop", Assert.Single(announced)["clip"]);
        }
        finally
        {
            DetachedAudio.Announcer = null;
        }
    }

    [Fact]
    public void A_rolling_ball_turns_its_face_the_way_it_rolls()
    {
        var look = new BallLook(BallPhysics.Radius);
        look.Follow(Vector2.Zero);
        // Roll takes the new position, not the distance moved: the calls give x = 0.2, 0.4 and
        // 0.6, three equal moves from the zero set by Follow.
        foreach (var step in Enumerable.Range(1, 3))
            look.Roll(new Vector2(0.2f * step, 0));

        var face = Vector3.Transform(Vector3.UnitZ, look.Orientation);
        Assert.True(face.X > 0.5f && Math.Abs(face.Y) < 1e-4f, $"rolling along x the face turned to {face}");

        look.Roll(new Vector2(0.6f, 0.3f));
        // Multiplying by the inverse of the earlier orientation leaves just the last turn. That
        // move goes from (0.6, 0) to (0.6, 0.3), so it is purely along y.
        face = Vector3.Transform(Vector3.UnitZ, look.Orientation * Quaternion.Inverse(look.PreviousOrientation));
        Assert.True(face.Y > 0.5f, $"rolling along y the face turned to {face}");
    }

    private sealed class Announcer(List<Hashtable> sent) : IAudioAnnouncer
    {
        public bool IsInRoom => true;
        public void SendAudioEvent(Hashtable content) => sent.Add(content);
    }
}
