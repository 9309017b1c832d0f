namespace Feltrise.Engine.Tweens;

/// <summary>
/// Types a text over time: the end text shows from the left, character by character; the characters still to come
/// show the old text's, or random characters from <see cref="Scramble"/> that change every frame.
/// </summary>
public sealed class TextTween : Tween
{
    private readonly Func<string> getter;
    private readonly Action<string> setter;
    private readonly Random random;
    private string start = "";

    internal TextTween(Func<string> getter, Action<string> setter, string end, float duration, string? scramble, int? seed)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        EndValue = end;
        Scramble = string.IsNullOrEmpty(scramble) ? null : scramble;
        random = seed is { } value ? new Random(value) : new Random();
    }

    public string EndValue { get; }

    /// <summary>The characters to scramble with, or null to show the old text's.</summary>
    public string? Scramble { get; }

    /// <summary>Digits, for counters.</summary>
    public const string Digits = "0123456789";

    protected override void OnStart() => start = getter() ?? "";

    protected override void Render(int iteration, float progress)
    {
        if (progress >= 1)
        {
            setter(EndValue);
            return;
        }
        var shown = (int)(Ease.Evaluate(progress) * EndValue.Length);
        if (Scramble is not { } pool)
        {
            setter(EndValue[..shown] + (shown < start.Length ? start[shown..] : ""));
            return;
        }
        var text = EndValue.ToCharArray();
        for (var i = shown; i < text.Length; i++)
            text[i] = pool[random.Next(pool.Length)];
        setter(new string(text));
    }
}
