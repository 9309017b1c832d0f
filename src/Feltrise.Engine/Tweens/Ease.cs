namespace Feltrise.Engine.Tweens;

/// <summary>The shape of a tween's progress over time. "In" starts slowly, "Out" ends slowly, "InOut" does both.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Pulls back before it goes (or shoots past the end and returns) by the curve's overshoot.</summary>
    InBack,
    OutBack,
    InOutBack,

    /// <summary>Springs about the end with the curve's amplitude and period.</summary>
    InElastic,
    OutElastic,
    InOutElastic,

    /// <summary>Drops onto the end and bounces on it, like a ball.</summary>
    InBounce,
    OutBounce,
    InOutBounce,
}

public enum LoopType
{
    /// <summary>Every loop runs from the start again.</summary>
    Restart,

    /// <summary>Every other loop runs backwards, so the value swings between start and end.</summary>
    Yoyo,
}
