using Platform.Scenes;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>What a waypoint path moves, and the events its waypoints send it.</summary>
public interface IPathTarget
{
    Transform GetTransform();

    void PlayAnimation(string clip);

    void ProcessMessage(string message);

    void EnableShadows();

    void DisableShadows();
}
