/*
 * Checks small contracts of the match models one at a time: a message's two-key table form, what a
 * copied shot or called shot keeps, which clip a value picks, and which ball class a number gives.
 * The tests share no fields; the message test calls ShippedTexts.Use before it reads any wording.
 */
using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Tables;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Models;

public sealed class ContractTests
{
    [Fact]
    public void A_message_without_a_wording_of_its_own_reads_as_its_bare_term_and_travels_by_its_two_keys()
    {
        ShippedTexts.Use();
        var message = new MessageModel { Term = "In Game/Power" };
        var received = MessageModel.FromHashtable(new Hashtable { ["Priority"] = 2, ["Term"] = "In Game/Spin" });

        Assert.Equal(-1, new MessageModel().Priority);
        Assert.Equal(["Power", "Power", "Power"], [message.LocalLocalization, message.RemoteLocalization, message.NeutralLocalization]);
        Assert.Equal((2, "In Game/Spin"), (received.Priority, received.Term));
        Assert.Equal(new Hashtable { ["Priority"] = -1, ["Term"] = "In Game/Power" }, message.ToHashtable());
        // A missing key and a wrong type fail differently: without Priority the lookup throws, and
        // the string "2" is refused rather than parsed into 2.
        Assert.Throws<KeyNotFoundException>(() => MessageModel.FromHashtable(new Hashtable { ["Term"] = "x" }));
        Assert.Throws<InvalidCastException>(() => MessageModel.FromHashtable(new Hashtable { ["Priority"] = "2", ["Term"] = "x" }));
    }

    [Fact]
    public void Copies_of_shots_and_calls_keep_every_value_and_the_same_ball_and_pocket()
    {
        var shot = new TestShot { Direction = new Vector2(0.6f, 0.8f), Effect = new Vector2(-0.5f, 1), Power = 120 };
        var copy = new TestShot(shot);
        var ball = new SolidBall(3);
        var pocket = new PocketBehaviour(new TableGeometry().Pockets[0]);
        var call = new ShotCalledModel { Ball = ball, Pocket = pocket, IsSafetyShot = true };
        var callCopy = new ShotCalledModel(call);

        Assert.Equal((shot.Direction, shot.Effect, shot.Power), (copy.Direction, copy.Effect, copy.Power));
        // Identity is checked, not equality: the copied call has to point at the very ball and
        // pocket on the table.
        Assert.Same(ball, callCopy.Ball);
        Assert.Same(pocket, callCopy.Pocket);
        Assert.True(callCopy.IsSafetyShot);
    }

    /// <summary>
    /// The rows fit value × (clips − 1), rounded and then held within the clips: 4 clips at 0.5
    /// give 1.5, so clip 2; 3 clips at 0.25 give 0.5, so clip 0. The values 7 and -1 end at the
    /// last and the first clip.
    /// </summary>
    [Theory]
    [InlineData(4, 0.5f, 2)]
    [InlineData(2, 0.5f, 0)]
    [InlineData(3, 0.25f, 0)]
    [InlineData(3, 0.75f, 2)]
    [InlineData(3, 7f, 2)]
    [InlineData(3, -1f, 0)]
    public void A_sound_picks_the_clip_nearest_its_value_a_tie_going_to_the_even_one(int clips, float value, int picked)
    {
        var audio = new DetachedAudio { _Clips = [.. Enumerable.Range(0, clips).Select(i => new Engine.Audio.AudioClip($"clip {i}", new float[8]))] };

        Assert.Equal($"clip {picked}", audio.Pick(value)?.Name);
        Assert.Null(new DetachedAudio().Pick(value));
    }

    [Fact]
    public void Balls_are_of_the_kind_their_number_gives()
    {
        Assert.IsType<CueBall>(BallKinds.Create(0));
        // The second argument of Range is a count, so this covers 1 to 7 and the stripped line
        // below covers 9 to 15.
        Assert.All(Enumerable.Range(1, 7), n => Assert.IsType<SolidBall>(BallKinds.Create(n)));
        Assert.IsType<BlackBall>(BallKinds.Create(8));
        Assert.All(Enumerable.Range(9, 7), n => Assert.IsType<StrippedBall>(BallKinds.Create(n)));
        Assert.Throws<ArgumentOutOfRangeException>(() => BallKinds.Create(16));
    }
}
