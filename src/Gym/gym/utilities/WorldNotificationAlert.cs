using Platform.Animation;
using Platform.Scenes;

namespace Tarvolin.Gym.Utilities;

/// <summary>A marker over a place in the world, shown and hidden through its animator's flag "IsVisible".</summary>
public sealed class WorldNotificationAlert : Component
{
    public const string VISIBLE_FLAG = "IsVisible";

    public Animator? _animator;

    /// <summary>Starts hidden: the view shows the "Hide" state whole while the flag is off.</summary>
    public void Initialize()
    {
        _animator ??= GetComponent<Animator>();
        Hide();
    }

    public void Show() => _animator?.SetBool(VISIBLE_FLAG, true);

    public void Hide() => _animator?.SetBool(VISIBLE_FLAG, false);
}
