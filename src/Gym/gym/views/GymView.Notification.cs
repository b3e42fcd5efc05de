using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;
using Tarvolin.Gym.Utilities;

namespace Tarvolin.Gym.Views;

// The manager notification: an alert over the gym, placed where the layout's `managerNotification` says, shown while
// a new area can be built.
public sealed partial class GymView
{
    public const string MANAGER_NOTIFICATION = "ManagerNotification";
    public const string MISSING_NOTIFICATION_ERROR =
        "Current market view does not have a Manager Notification assigned. Notification operation ignored.";

    /// <summary>How high the alert floats over its point, and how wide its bubble is, in world units.</summary>
    public const float NOTIFICATION_HEIGHT = 3.2f;
    public const float NOTIFICATION_SIZE = 1.1f;

    private static readonly Color ALERT = new(250, 190, 40);

    /// <summary>Shows the level's alert; nothing without view data; logged when the level has no alert.</summary>
    public void ShowManagerNotification() => Notification()?.Show();

    public void HideManagerNotification() => Notification()?.Hide();

    private WorldNotificationAlert? Notification()
    {
        if (_viewData is null) return null;
        if (_viewData.managerNotification is { } alert && GymViewData.Alive(alert)) return alert;
        Debug.LogError(MISSING_NOTIFICATION_ERROR);
        return null;
    }

    // A "!" bubble facing the camera above the layout's point; hidden until the gym system shows it.
    private static WorldNotificationAlert? BuildNotification(SceneObject floor, GymLayout layout)
    {
        if (layout.managerNotification is not { } rect) return null;
        var holder = GymShapes.Anchor(floor, MANAGER_NOTIFICATION, rect);
        var marker = holder.CreateChild(WorldNotificationAlert.MARKER);
        marker.Transform.LocalPosition = new Vector3(0f, NOTIFICATION_HEIGHT, 0f);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Sprite = "!";
        sprite.Color = ALERT;
        sprite.Size = new Vector2(NOTIFICATION_SIZE);
        sprite.SortingOrder = 2;
        return holder.AddComponent<WorldNotificationAlert>();
    }
}
