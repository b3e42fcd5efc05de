namespace Platform.Tweens;

/// <summary>
/// Chained settings of tweens and sequences (<c>engine.To(...).SetEase(Ease.OutBack).SetId("UI")</c>).
/// Settings change nothing once the tween has started or been put in a sequence, except callbacks.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the group id used by Pause/Play/Kill by id.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween { tween.Id = id; return tween; }

    /// <summary>Sets the animated object used by KillTarget and IsTweening.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween { tween.Target = target; return tween; }

    /// <summary>
    /// Binds the tween to an owner (a component or scene object): on the first update after the owner is
    /// destroyed the tween is killed (OnKill runs, OnComplete does not), whether it was playing or paused.
    /// </summary>
    public static T SetOwner<T>(this T tween, Hosting.ILifetime? owner) where T : Tween { tween.Owner = owner; return tween; }

    /// <summary>
    /// Lets the engine take the tween back once it is dead (completed or killed) and hand it out again; a sequence
    /// takes its tweens back with it. For effects played often: the caller keeps no bare reference past the tween's
    /// life (a <see cref="TweenHandle"/> tells a stale one from the current one).
    /// </summary>
    public static T SetRecyclable<T>(this T tween) where T : Tween { if (tween.IsActive) tween.IsRecyclable = true; return tween; }

    /// <summary>Sets the easing curve.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { if (!tween.IsLocked) tween.Ease = ease; return tween; }

    /// <summary>Sets the delay before the first cycle.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween { if (!tween.IsLocked) tween.Delay = Tween.NonNegative(delay); return tween; }

    /// <summary>Sets the number of cycles (-1 for ever) and how each further one begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (tween.IsLocked) return tween;
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Moves the tween on unscaled time when <paramref name="independentUpdate"/> is true.</summary>
    public static T SetUpdate<T>(this T tween, bool independentUpdate) where T : Tween { tween.IsIndependentUpdate = independentUpdate; return tween; }

    /// <summary>Starts the tween paused when <paramref name="autoPlay"/> is false.</summary>
    public static T SetAutoPlay<T>(this T tween, bool autoPlay) where T : Tween { tween.IsPlaying = autoPlay; return tween; }

    /// <summary>Runs when the tween starts (after its delay, on its first update).</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween { tween.StartCallback = callback; return tween; }

    /// <summary>Runs after every update that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween { tween.UpdateCallback = callback; return tween; }

    /// <summary>Runs at the end of every cycle.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween { tween.StepCompleteCallback = callback; return tween; }

    /// <summary>Runs once all cycles have played (or when killed with completion).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween { tween.CompleteCallback = callback; return tween; }

    /// <summary>Runs when the tween dies: killed, or automatically after completing.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween { tween.KillCallback = callback; return tween; }

    /// <summary>Fixes the start value (applied at once unless <paramref name="applyNow"/> is false) instead of reading it at start.</summary>
    public static ValueTween<T> From<T>(this ValueTween<T> tween, T startValue, bool applyNow = true)
    {
        if (!tween.IsStarted) tween.SetStart(startValue, applyNow);
        return tween;
    }

    /// <summary>Changes the end value before the tween starts.</summary>
    public static ValueTween<T> ChangeEndValue<T>(this ValueTween<T> tween, T endValue)
    {
        if (!tween.IsStarted) tween.SetEnd(endValue);
        return tween;
    }
}
