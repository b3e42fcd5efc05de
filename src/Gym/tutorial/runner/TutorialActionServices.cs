using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Tutorial.Systems;

namespace Tarvolin.Tutorial.Runner;

/// <summary>The services the action kinds act through, given to every action of a script when it starts.</summary>
public sealed class TutorialActionServices
{
    public TutorialActionServices(Func<TutorialSystem> tutorial, ITutorialGameActions game, FrameTime time, Action<TutorialScript> refreshVariables,
        Func<string, SceneObject?> findActiveObject)
    {
        _tutorial = tutorial;
        Game = game;
        Time = time;
        RefreshVariables = refreshVariables;
        FindActiveObject = findActiveObject;
    }

    private readonly Func<TutorialSystem> _tutorial;

    // The tutorial system holds the runner, which makes these services: the system is asked for at each use.
    public TutorialSystem Tutorial => _tutorial();

    public ITutorialGameActions Game { get; }

    public FrameTime Time { get; }

    public Action<TutorialScript> RefreshVariables { get; }

    public Func<string, SceneObject?> FindActiveObject { get; }
}
