/*
 * Drives CharacterAnimator against an in-memory ICharacterTarget and moves time forward through
 * TestLoop, so the state of every letter can be read at a chosen moment. Letters stores an offset,
 * scale and alpha for each character and starts them at rest: unmoved, full size and opaque. The
 * last test uses the same loop for Tween.Text, which rewrites a string variable instead of a
 * target.
 */
using System.Numerics;
using Feltrise.Engine.Tweens;

namespace Feltrise.Engine.Tests.Tweens;

public sealed class CharacterTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    private sealed class Letters(int count) : ICharacterTarget
    {
        public readonly (Vector2 Offset, float Scale, float Alpha)[] State =
            Enumerable.Repeat((Vector2.Zero, 1f, 1f), count).ToArray();

        public int CharacterCount => count;
        /// <summary>
        /// One call replaces all three values of a character, so a caller that changes only one of
        /// them must pass the other two along.
        /// </summary>
        public void SetCharacter(int index, Vector2 offset, float scale, float alpha) => State[index] = (offset, scale, alpha);
        public void ResetCharacters() => Array.Fill(State, (Vector2.Zero, 1f, 1f));
    }

    [Fact]
    public void Pop_in_hides_every_character_at_once_then_shows_them_one_after_another()
    {
        var letters = new Letters(4);
        var pop = new CharacterAnimator(letters).PopIn(duration: 0.2f, stagger: 0.1f);
        // No frame has run yet, so PopIn itself must hide the letters; otherwise they would flash
        // up before their turn.
        Assert.All(letters.State, c => Assert.Equal((0f, 0f), (c.Scale, c.Alpha)));
        // The last of four letters starts after three staggers: 3 * 0.1 + 0.2 = 0.5.
        Assert.Equal(0.5f, pop.Duration, 4);

        // At 0.15 s the first letter is three quarters through its 0.2 s, the second a quarter,
        // and the third doesn't start until 0.2 s.
        loop.Run(0.15, 0.05);
        Assert.True(letters.State[0].Alpha > 0.5f);
        Assert.True(letters.State[1].Alpha is > 0 and < 0.5f);
        Assert.Equal(0f, letters.State[2].Alpha);

        loop.Await(pop.AsTask());
        Assert.All(letters.State, c => Assert.Equal((1f, 1f), (c.Scale, c.Alpha)));
    }

    [Fact]
    public void A_wave_lifts_characters_in_turn_until_killed_and_then_lays_them_back()
    {
        var letters = new Letters(3);
        var wave = new CharacterAnimator(letters).Wave(height: 6, period: 1, stagger: 0.25f);

        loop.Run(0.25, 0.05);
        // A quarter of the period brings the first letter to its peak, with up as negative Y. The
        // second starts 0.25 s later and is only about to rise.
        Assert.Equal(-6f, letters.State[0].Offset.Y, 3);
        Assert.Equal(0f, letters.State[1].Offset.Y, 3);
        loop.Run(5);
        Assert.True(wave.IsPlaying);

        wave.Kill();
        Assert.All(letters.State, c => Assert.Equal(Vector2.Zero, c.Offset));
    }

    [Fact]
    public void Per_character_tweens_go_into_sequences_like_any_other()
    {
        var letters = new Letters(2);
        var characters = new CharacterAnimator(letters);
        // The second tween takes over the offset the first one left on letter 1, while the joined
        // fade works on letter 0 at the same time.
        var sequence = Tween.Sequence()
            .Append(characters.OffsetTo(1, new Vector2(0, -10), 0.5f).SetEase(Ease.InOutCubic))
            .Append(characters.OffsetTo(1, Vector2.Zero, 0.5f).SetEase(Ease.OutBounce))
            .Join(characters.FadeTo(0, 0, 0.5f));
        loop.Run(0.5, 0.05);
        Assert.Equal(-10f, letters.State[1].Offset.Y, 3);
        loop.Await(sequence.AsTask());
        // Letter 0's alpha is put into letter 1's state, so one comparison checks the offset and
        // scale of letter 1 and the fade of letter 0.
        Assert.Equal((Vector2.Zero, 1f, 0f), letters.State[1] with { Alpha = letters.State[0].Alpha });
    }

    [Fact]
    public void A_typed_counter_shows_the_end_from_the_left_scrambling_the_rest_with_digits()
    {
        var text = "000000000";
        var typing = Tween.Text(() => text, v => text = v, "000002000", 1f, TextTween.Digits, seed: 3).SetEase(Ease.Linear);
        var seen = new HashSet<string>();
        loop.Run(0.5, 0.05);
        for (var i = 0; i < 5; i++)
        {
            loop.Frame(0.02);
            seen.Add(text);
            // From 0.5 s to 0.6 s a linear run over nine characters has settled 4.5 to 5.4 of
            // them. The first four are therefore fixed, and the others may be any digit.
            Assert.Matches("^0000[0-9]{5}$", text);
        }
        Assert.True(seen.Count > 1);
        loop.Await(typing.AsTask());
        Assert.Equal("000002000", text);
    }
}
