using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Composition;

/// <summary>
/// Checks the game's static data once it has loaded (the login filled it) and completes: a bad
/// reference is logged with its table, record and id, and the game goes on with the lookups'
/// fallbacks.
/// </summary>
public sealed class TaskCheckGameData : Task
{
    private GymGameStaticModel? _staticModel;

    /// <summary>The problems of the last check (empty for sound data).</summary>
    public IReadOnlyList<string> Problems { get; private set; } = Array.Empty<string>();

    [Inject]
    public void Load(GymGameStaticModel staticModel) => _staticModel = staticModel;

    protected override void DoStart()
    {
        if (_staticModel is not null) Problems = GymStaticDataCheck.Run(_staticModel);
        Complete();
    }
}
