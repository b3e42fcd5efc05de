using Platform.Animation;
using Platform.Scenes;

namespace Tarvolin.Gym.Utilities;

/// <summary>
/// A marker over a place in the world, shown and hidden through its animator's flag "IsVisible"; its drawn marker
/// (the child named <see cref="MARKER"/>, when it has one) shows while the flag is on.
/// </summary>
public sealed class WorldNotificationAlert : Component
{
    public const string VISIBLE_FLAG = "IsVisible";
    public const string MARKER = "Marker";

    public Animator? _animator;

    /// <summary>The animator's flag is on: the marker shows.</summary>
    public bool IsVisible => _animator?.GetBool(VISIBLE_FLAG) ?? false;

    /// <summary>Starts hidden: the view shows the "Hide" state whole while the flag is off.</summary>
    public void Initialize()
    {
        _animator ??= GetComponent<Animator>() ?? SceneObject.AddComponent<Animator>();
        Hide();
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    private void SetVisible(bool visible)
    {
        _animator?.SetBool(VISIBLE_FLAG, visible);
        Transform.Find(MARKER)?.SceneObject.SetActive(visible);
    }
}
