using Tarvolin.Core.Tasking;

namespace Tarvolin.DevTools.Examples.Shell;

/// <summary>Initialises the example gameplay and starts play.</summary>
public sealed class TaskStartExmapleGameplay : Task
{
    /// <summary>Set in the scene.</summary>
    public ExampleGameplaySystem? _gameplaySystem { get; set; }

    protected override void DoStart()
    {
        if (_gameplaySystem is not null)
        {
            _gameplaySystem.Initialize();
            _gameplaySystem.IsPlaying = true;
        }
        Complete();
    }
}
