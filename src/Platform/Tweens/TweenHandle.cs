namespace Platform.Tweens;

/// <summary>
/// A hold on one life of a tween: the object with the version it had when the handle was taken. Once the tween has
/// died and its engine has handed the object out again (a recyclable tween), the handle is stale: it reads as dead and
/// its <see cref="Kill"/> does nothing, so it cannot stop the object's next user.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    public TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>Whether the handle still holds the life it was taken on.</summary>
    public bool IsCurrent => _tween is not null && _tween.Version == _version;

    /// <summary>Whether that life is still going.</summary>
    public bool IsActive => IsCurrent && _tween!.IsActive;

    /// <summary>Kills the tween if the handle is current (with <paramref name="complete"/>: completes it first).</summary>
    public void Kill(bool complete = false)
    {
        if (IsCurrent) _tween!.Kill(complete);
    }
}
