using Platform.Scenes;
using Tarvolin.Gym.Utilities;

namespace Tarvolin.Gym.Views;

/// <summary>
/// What the simulation reads of a gym's drawn level besides its places: where the VIP billboard's wall posters go,
/// and the manager notification over the gym. The posters are authored as one master with its posters under it;
/// <see cref="SetPosterArray"/> turns them into poster points in the gym's space.
/// </summary>
public sealed class GymViewData
{
    private readonly GymLayout.PosterMaster? _posterMaster;

    /// <param name="managerNotification">The alert the level's layout places; null when it names none.</param>
    public GymViewData(GymLayout layout, WorldNotificationAlert? managerNotification = null)
    {
        _posterMaster = layout.posterMaster;
        this.managerNotification = managerNotification;
    }

    /// <summary>The alert shown over the gym while a new area can be built; null when neither the level nor the scene has one.</summary>
    public WorldNotificationAlert? managerNotification { get; private set; }

    /// <summary>Where the wall posters go, in the gym's space; filled by <see cref="SetPosterArray"/>.</summary>
    public List<GymLayout.Rect> posterPoints { get; private set; } = new();

    /// <summary>Without an alert of its own the level takes the scene's first one; the alert starts hidden.</summary>
    public void Init(Scene? scene)
    {
        managerNotification ??= scene is null ? null : FindAlert(scene);
        managerNotification?.Initialize();
    }

    /// <summary>The master exists and has posters under it.</summary>
    public bool CheckPosterMaster() => _posterMaster is { posters.Count: > 0 };

    /// <summary>Fills the poster points with the master's posters, moved by the master's position.</summary>
    public void SetPosterArray()
    {
        posterPoints = new List<GymLayout.Rect>();
        if (_posterMaster is null) return;
        foreach (var poster in _posterMaster.posters)
        {
            posterPoints.Add(new GymLayout.Rect
            {
                x = _posterMaster.x + poster.x, z = _posterMaster.z + poster.z,
                width = poster.width, depth = poster.depth, rotation = poster.rotation,
            });
        }
    }

    /// <summary>The alert and every object above it stay: none is destroyed, now or at the end of the frame.</summary>
    public static bool Alive(WorldNotificationAlert alert)
    {
        if (!alert.IsAlive) return false;
        for (var at = alert.Transform; at is not null; at = at.Parent)
        {
            if (!at.SceneObject.IsAlive) return false;
        }
        return true;
    }

    private static WorldNotificationAlert? FindAlert(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            // A floor just replaced is destroyed at the end of the frame: its alert is not the scene's any more.
            if (root.GetComponentsInChildren<WorldNotificationAlert>(includeInactive: true).FirstOrDefault(Alive) is { } alert) return alert;
        }
        return null;
    }
}
