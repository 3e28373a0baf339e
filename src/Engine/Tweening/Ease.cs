namespace Hookline.Engine.Tweening;

/// <summary>Easing curves (the usual Penner family). <see cref="Easing.Evaluate"/> maps t in [0, 1] to progress.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>How a tween with several loops plays each loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value again.</summary>
    Restart,
    /// <summary>Odd loops play backwards.</summary>
    Yoyo,
    /// <summary>Every loop continues from where the previous one ended (start and end shift by the change).</summary>
    Incremental,
}

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way between the two orientations (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Euler angles are interpolated as numbers, so turns beyond 360 degrees spin fully.</summary>
    FastBeyond360,
}
