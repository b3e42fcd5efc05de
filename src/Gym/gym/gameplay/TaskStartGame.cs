using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Gym.Gameplay;

/// <summary>Makes the Game scene the active scene, starts the game (<see cref="GameplaySystem.Init"/>) and completes.</summary>
public sealed class TaskStartGame : Task
{
    private GameplaySystem? _gameplaySystem;

    [Inject]
    public void Load(GameplaySystem gameplaySystem) => _gameplaySystem = gameplaySystem;

    protected override void DoStart()
    {
        var scene = SceneObject.Scene;
        if (scene is not null) Host.Scenes.SetActiveScene(scene);
        _gameplaySystem?.Init();
        Complete();
    }
}
