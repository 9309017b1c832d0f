namespace Feltrise.Engine.Tweens;

/// <summary>Moves a value from where it stands (or from <see cref="TweenSetup.From{T}"/>) to an end, through a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private bool hasStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = end;
    }

    /// <summary>Where it starts: read when the delay has passed, unless given beforehand.</summary>
    public T StartValue { get; private set; } = default!;

    public T EndValue { get; }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    internal void SetStart(T value)
    {
        StartValue = value;
        hasStart = true;
        setter(value);
    }

    protected override void OnStart()
    {
        if (!hasStart)
            StartValue = getter();
        hasStart = true;
    }

    protected override void Render(int iteration, float progress) =>
        setter(progress >= 1 ? EndValue : progress <= 0 ? StartValue : lerp(StartValue, EndValue, Ease.Evaluate(progress)));
}
