namespace Platform.Tweens;

/// <summary>The named easing curves a tween can follow; <see cref="EaseFunctions"/> evaluates them.</summary>
public enum Ease
{
    /// <summary>Use the engine's <see cref="TweenEngine.DefaultEase"/>.</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    InElastic,
    OutElastic,
    InOutElastic,
    /// <summary>Jumps back and forth between start and end; see <see cref="EaseFunctions.Flash"/>.</summary>
    Flash,
}
