using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Gym.Gameplay;

/// <summary>Makes the Game scene the active scene, starts the game (<see cref="GameplaySystem.Init"/>) and completes.</summary>
public sealed class TaskStartGame : Task
{
    private GameplaySystem? _gameplaySystem;
    private SceneManager _scenes = null!;

    [Inject]
    public void Load(GameplaySystem gameplaySystem, SceneManager scenes)
    {
        _gameplaySystem = gameplaySystem;
        _scenes = scenes;
    }

    protected override void DoStart()
    {
        var scene = SceneObject.Scene;
        if (scene is not null) _scenes.SetActiveScene(scene);
        _gameplaySystem?.Init();
        Complete();
    }
}
